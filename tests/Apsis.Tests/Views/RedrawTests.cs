using System.Diagnostics;
using Apsis.Desktop;

namespace Apsis.Tests.Views;

/// <summary>
/// A window leaves out a picture that would come out the same as the one on show. Here every frame is drawn all the same
/// and compared with the last, so that a picture left out while something changed shows as a fault.
/// </summary>
public sealed class RedrawTests : IDisposable
{
    private readonly LabSession lab = new(new LabOptions { Windowed = true, Size = new WindowSize(640, 360) });
    private readonly List<(bool Foreseen, bool Changed)> frames = [];
    private readonly Dictionary<Renderer, Texture> originals = [];
    private readonly Texture plain = Texture.Plain("tan", new Color(0.8f, 0.6f, 0.4f, 1));
    private byte[] shown = [];

    public RedrawTests() => lab.Run("start 2024-04-08T15:00\nfollow Saturn 2.1 80 40\nspeed 0").Display.Capture();

    public void Dispose() => lab.Dispose();

    [Fact]
    public void APictureIsLeftOutOnlyWhenItWouldComeOutTheSame()
    {
        (string What, Action Move, bool Changes)[] moves =
        [
            ("nothing", Script("frames 30"), false),
            ("the pointer over empty sky", Script("point 0.95 0.5\nframes 5\npoint 0.9 0.4\npoint 0.92 0.45\nframes 5"), false),
            ("a button under the pointer", Script("hover Find\nframes 5"), true),
            ("the pointer leaving it", Script("point 0.95 0.5\nframes 5"), true),
            ("an opened panel", Script("press Settings\nframes 30"), true),
            ("a closed one", Script("press Close\nframes 30"), true),
            ("a resized window", Script("resize 800x450"), true),
            ("running time", Script("speed 1\nframes 20\nspeed 0\nframes 10"), true),
            ("a turned camera", Script("drag 0.6 0.5 0.7 0.55\nframes 30"), true),
            ("a blinking caret", Script("press Figures\npress massafigure\nframes 90"), true),
            ("the controls put away", Script("press Figures\npress \"UI Off\"\nframes 30"), true),
            ("a turned camera alone", Script("drag 0.6 0.5 0.5 0.45\nframes 30"), true),
            ("running time alone", Script("speed 1\nframes 20\nspeed 0\nframes 10"), true),
            ("another exposure", () => Frames(() => RenderSettings.Exposure = 1.5f), true),
            ("another map", () => Frames(Repaint), true),
            ("that map repainted", () => Frames(() => Recolour(new Color(0.3f, 0.4f, 0.8f, 1))), true),
            ("the map back", () => Frames(Repaint), true),
            ("nothing again", Script("frames 30"), false),
        ];

        lab.FramePassed += Look;
        foreach (var (what, move, changes) in moves)
        {
            lab.Frames(3);
            frames.Clear();
            move();

            int missed = frames.FindIndex(frame => frame is { Foreseen: false, Changed: true });
            Assert.True(missed < 0, $"after {what}, frame {missed} of {frames.Count} changed unforeseen");
            Assert.True(changes == frames.Any(frame => frame.Changed), $"after {what}, the picture changed: {!changes}");
            Assert.True(changes || !frames.Any(frame => frame.Foreseen), $"after {what}, a change was foreseen");
        }
    }

    [Fact]
    public void AWindowKeepsItsPictureWhileNothingChangesAndDrawsAgainWhenItIsDisturbed()
    {
        Display display = lab.Display;
        var events = new EventPump(display.Window, lab.Host);
        lab.Frames(3);
        events.Pump();
        Assert.True(display.Refresh());
        Assert.True(display.Refresh(), "the first repeat of a picture is drawn, to learn that it repeats");
        Assert.False(display.Refresh());

        // Hidden and shown again, the window has lost its picture.
        using (var tool = Process.Start("xdotool", $"search --pid {Environment.ProcessId} --name ^{Game.Name}$ "
            + "windowunmap --sync windowmap --sync"))
        {
            tool.WaitForExit();
            Assert.Equal(0, tool.ExitCode);
        }

        events.Pump();
        Assert.True(display.Refresh());
        Assert.False(display.Refresh());

        lab.Run("hover Find");
        Assert.True(display.Refresh());
        Assert.True(display.Refresh());
        Assert.False(display.Refresh());
    }

    private Action Script(string lines) => () => lab.Run(lines);

    /// <summary>Makes a change between two frames and lets some pass.</summary>
    private void Frames(Action change)
    {
        lab.Frames();
        change();
        lab.Frames(5);
    }

    /// <summary>
    /// Gives Saturn's materials a plain map of one colour in place of their own, or the second time their own back: then
    /// nothing new is sent to the card, and only what is bound differs.
    /// </summary>
    private void Repaint()
    {
        foreach (var renderer in lab.Body("Saturn").Root.AllBelow<Renderer>())
        {
            if (originals.Remove(renderer, out var own))
            {
                renderer.Material.MainTexture = own;
            }
            else if (renderer.DrawnMaterial.MainTexture is { } map)
            {
                originals[renderer] = map;
                renderer.Material.MainTexture = plain;
            }
        }
    }

    /// <summary>Changes the pixels of the plain map, which is on the card already.</summary>
    private void Recolour(Color color)
    {
        plain.Pixels[0, 0] = color;
        plain.Changed();
    }

    /// <summary>Draws every frame, noting whether a change was foreseen and whether the picture did change.</summary>
    private void Look()
    {
        var renderer = lab.Display.Renderer;
        bool foreseen = renderer.WouldChange(Screen.Width, Screen.Height);
        renderer.Draw(Screen.Width, Screen.Height);
        byte[] picture = renderer.ReadPixels(Screen.Width, Screen.Height);
        frames.Add((foreseen, !picture.AsSpan().SequenceEqual(shown)));
        shown = picture;
    }
}
