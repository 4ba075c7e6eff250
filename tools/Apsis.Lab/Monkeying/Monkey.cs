/*
 * Plays one random action per Move through the session: typing, working a control, or handling the
 * bare scene or the middle of the window, at times after a resize. Type and Handle note the action
 * before they carry it out, so a failure in the middle of it already shows in Whereabouts. The
 * tallies in tries steer later choices towards controls worked less often.
 */
namespace Apsis.Lab;

/// <summary>
/// Makes random but repeatable moves. It favours the controls it has tried least, and so finds its way into every panel.
/// </summary>
internal sealed class Monkey(LabSession lab, Random random)
{
    private const int MovesBetweenResizes = 150, Remembered = 12, Candidates = 3;

    private static readonly string[] Typings =
        ["0", "1", "-1", "12.5", "1e30", "-1e-30", "NaN", "Infinity", "", " ", "Io (b)", "<size=900>x", "../..", "地球 🌍"];

    private static readonly WindowSize[] Windows = [new(960, 540), new(1280, 720), new(720, 1280), new(1000, 1000)];

    private readonly Queue<string> recent = [];
    private readonly Dictionary<string, int> tries = [];

    public int Moves { get; private set; }

    public int ControlsTried => tries.Count;

    public string Whereabouts => $"at frame {Clock.Frame}, after {string.Join("; ", recent)}";

    public void Move()
    {
        Moves++;
        // Resizing comes before the search for controls, so that their rectangles belong to the
        // new window size.
        if (random.Next(MovesBetweenResizes) == 0)
            lab.Resize(Windows[random.Next(Windows.Length)]);

        var usable = ControlSearch.Usable();
        // With a focused control and usable ones, typing gets 3/4 of the moves, a control 3/16,
        // and the scene and the centre 1/32 each. Without focus it is 3/4, 1/8 and 1/8. Of three
        // controls drawn, the least tried wins; the same one may be drawn twice.
        if (ControlInput.Focused is not null && random.Next(4) > 0)
            Type(Typings[random.Next(Typings.Length)]);
        else if (usable.Count > 0 && random.Next(4) > 0)
            Work(random.GetItems([.. usable], Candidates).MinBy(control => tries.GetValueOrDefault(control.Object.Name))!);
        else if (random.Next(2) == 0)
            Handle("the scene", new Rect(0, 0, Screen.Width, Screen.Height));
        else
            Handle("the followed body", new Rect(Screen.Width / 2, Screen.Height / 2, 1, 1));
    }

    private void Type(string text)
    {
        Note($"typing \"{text}\"");
        lab.Strike(new KeyStroke(text));
        lab.Strike(new KeyStroke(null, random.Next(2) == 0 ? Key.Enter : (Key)random.Next(Enum.GetValues<Key>().Length)));
    }

    private void Work(Control control)
    {
        string name = control.Object.Name;
        // Controls that share a name share a tally, so ControlsTried counts names.
        tries[name] = tries.GetValueOrDefault(name) + 1;
        Handle(name, control.VisibleRect);
    }

    private void Handle(string name, Rect area)
    {
        var point = Somewhere(area);
        switch (random.Next(12))
        {
            case 0 or 1:
                Note($"dragging {name}");
                lab.Drag(point, Somewhere(area.Grown(60)), 1 + random.Next(6));
                break;
            case 2 or 3:
                Note($"the wheel on {name}");
                lab.MoveTo(point);
                lab.Wheel(random.Next(-6, 7));
                break;
            // Kinds 4 to 11 land here, two moves in three; dragging and the wheel get one in six
            // each.
            case var kind:
                Note(name);
                lab.ClickAt(point, kind == 4 ? 1 + random.Next(60) : 1);
                break;
        }
    }

    private Vector2 Somewhere(Rect within) => within.Min + within.Size * new Vector2(random.NextSingle(), random.NextSingle());

    private void Note(string move)
    {
        recent.Enqueue(move);
        if (recent.Count > Remembered)
            recent.Dequeue();
    }
}
