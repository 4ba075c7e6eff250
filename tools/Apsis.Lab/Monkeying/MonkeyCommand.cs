namespace Apsis.Lab;

/// <summary>Random but repeatable use of whatever is on screen, to shake out exceptions, hangs, broken bodies and dead ends.</summary>
internal static class MonkeyCommand
{
    private const int MovesBetweenResizes = 150, FramesBetweenReturns = 4000;

    private static readonly TimeSpan LongestMove = TimeSpan.FromMinutes(3);

    private static readonly string[] Typings =
        ["0", "1", "-1", "12.5", "1e30", "-1e-30", "NaN", "Infinity", "", " ", "Io (b)", "<size=900>x", "../..", "地球 🌍"];

    private static readonly WindowSize[] Windows = [new(960, 540), new(1280, 720), new(720, 1280), new(1000, 1000)];

    [Command("monkey")]
    private static void Monkey(LabSession lab, int seed, int frames)
    {
        var random = new Random(seed);
        var recent = new Queue<string>();
        int end = Clock.Frame + frames, moves = 0;
        using var watchdog = new Timer(_ => Environment.FailFast($"{Whereabouts()}: the game hangs"));
        try
        {
            while (Clock.Frame < end)
            {
                for (int pause = Math.Min(Clock.Frame + FramesBetweenReturns, end); Clock.Frame < pause; moves++)
                {
                    watchdog.Change(LongestMove, Timeout.InfiniteTimeSpan);
                    Move(lab, random, recent);
                    CheckBodies();
                }

                WayBack.Find(lab, random);
            }
        }
        catch (LabFailure failure)
        {
            throw new LabFailure($"{Whereabouts()}: {failure.Message}");
        }

        lab.Options.Output.WriteLine($"monkey {seed}: {moves} moves in {frames} frames");

        string Whereabouts() => $"at frame {Clock.Frame}, after {string.Join("; ", recent)}";
    }

    private static void CheckBodies()
    {
        foreach (var body in Scene.FindAll<CelestialBody>())
        {
            bool finite = body.currentpos.IsFinite && body.currentvelocity.IsFinite && body.Root.ExactPosition.IsFinite
                && float.IsFinite(body.mass) && float.IsFinite(body.radius);
            LabFailure.Unless(finite, $"'{body.Root.Name}' is not finite");
        }

        LabFailure.Unless(Camera.Main?.Object.ExactPosition.IsFinite != false, "the camera is not finite");
    }

    private static void Move(LabSession lab, Random random, Queue<string> recent)
    {
        if (random.Next(MovesBetweenResizes) == 0)
            lab.Resize(Windows[random.Next(Windows.Length)]);
        if (ControlInput.Focused is not null && random.Next(4) > 0)
        {
            string text = Typings[random.Next(Typings.Length)];
            Note(recent, $"typing \"{text}\"");
            lab.Strike(new KeyStroke(text));
            lab.Strike(new KeyStroke(null, random.Next(2) == 0 ? Key.Enter : (Key)random.Next(Enum.GetValues<Key>().Length)));
            return;
        }

        var usable = ControlSearch.Usable();
        var target = usable.Count > 0 && random.Next(4) > 0 ? usable[random.Next(usable.Count)] : null;
        Note(recent, target?.Object.Name ?? "the scene");
        Handle(lab, random, target?.VisibleRect ?? new Rect(0, 0, Screen.Width, Screen.Height));
    }

    private static void Handle(LabSession lab, Random random, Rect area)
    {
        var point = Somewhere(area);
        switch (random.Next(12))
        {
            case 0 or 1:
                lab.Drag(point, Somewhere(area.Grown(60)), 1 + random.Next(6));
                break;
            case 2 or 3:
                lab.MoveTo(point);
                lab.Wheel(random.Next(-6, 7));
                break;
            case 4:
                lab.ClickAt(point, 1 + random.Next(60));
                break;
            default:
                lab.ClickAt(point);
                break;
        }

        Vector2 Somewhere(Rect within) => within.Min + within.Size * new Vector2(random.NextSingle(), random.NextSingle());
    }

    private static void Note(Queue<string> recent, string move)
    {
        const int Remembered = 12;
        recent.Enqueue(move);
        if (recent.Count > Remembered)
            recent.Dequeue();
    }
}
