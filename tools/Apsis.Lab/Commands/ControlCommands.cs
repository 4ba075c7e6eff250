using System.Diagnostics;

namespace Apsis.Lab;

/// <summary>What a script can expect of the controls on screen.</summary>
internal static class ControlCommands
{
    /// <summary>Prints what can be pressed.</summary>
    [Command("controls")]
    private static void List(LabSession lab) => lab.Options.Output.WriteLine(ControlSearch.Inventory());

    [Command("expect shown")]
    private static void ExpectShown(LabSession lab, string control) => One<Control>(control);

    [Command("expect hidden")]
    private static void ExpectHidden(LabSession lab, string control) =>
        LabFailure.Unless(!ControlSearch.Find<Control>(control).Any(), "it is showing");

    /// <summary>A control shows whole without scrolling: no scroll view around it cuts it off.</summary>
    [Command("expect in view")]
    private static void ExpectInView(LabSession lab, string control)
    {
        var shown = One<Control>(control);
        Canvases.LayOut();
        for (var view = shown.Around<ScrollView>(); view is not null; view = view.Around<ScrollView>())
        {
            var (rect, window) = (shown.ScreenRect, view.ScreenRect);
            LabFailure.Unless(rect.Y >= window.Y - 0.5f && rect.Bottom <= window.Bottom + 0.5f,
                $"it lies from {rect.Y:0} to {rect.Bottom:0}, and its scroll view shows {window.Y:0} to {window.Bottom:0}");
        }
    }

    [Command("expect locked")]
    private static void ExpectLocked(LabSession lab, string control) =>
        LabFailure.Unless(One<Control>(control).LockedHere, "it is not locked");

    [Command("expect unlocked")]
    private static void ExpectUnlocked(LabSession lab, string control) =>
        LabFailure.Unless(!One<Control>(control).LockedHere, "it is locked");

    /// <summary>A button carries a tint, or a toggle is on.</summary>
    [Command("expect marked")]
    private static void ExpectMarked(LabSession lab, string control) => LabFailure.Unless(IsMarked(control), "it is not marked");

    [Command("expect unmarked")]
    private static void ExpectUnmarked(LabSession lab, string control) => LabFailure.Unless(!IsMarked(control), "it is marked");

    /// <summary>Some label or field on screen contains the text.</summary>
    [Command("expect text")]
    private static void ExpectText(LabSession lab, string text) =>
        LabFailure.Unless(Texts().Any(shown => shown.Contains(text)), $"the screen says: {string.Join(" | ", Texts())}");

    [Command("expect no text")]
    private static void ExpectNoText(LabSession lab, string text) =>
        LabFailure.Unless(!Texts().Any(shown => shown.Contains(text)), "it is on the screen");

    /// <summary>A slider stands at a value, to within a hundredth of its track.</summary>
    [Command("expect value")]
    private static void ExpectValue(LabSession lab, string control, float value)
    {
        var slider = One<Slider>(control);
        bool inRange = value >= slider.Min && value <= slider.Max;
        LabFailure.Unless(inRange && MathF.Abs(slider.FractionOf(value) - slider.Fraction) <= 0.01f, $"it is at {slider.Value}");
    }

    /// <summary>
    /// A progress bar stands above a share of its track, or gets there within so many frames, each a sixtieth of a second
    /// of real time as in the game: what it follows runs in real time.
    /// </summary>
    [Command("expect bar")]
    private static void ExpectBar(LabSession lab, string control, float above, int frames = 0)
    {
        var bar = One<ProgressBar>(control);
        float Share() => (bar.Value - bar.Min) / (bar.Max - bar.Min);
        long period = Stopwatch.Frequency / Runtime.FramesPerSecond;
        for (int frame = 0; Share() <= above; frame++)
        {
            LabFailure.Unless(frame < frames, $"it is at {Share():0.###} after {frames} frames");
            long due = Stopwatch.GetTimestamp() + period;
            lab.Frames();
            while (Stopwatch.GetTimestamp() < due)
                Thread.Sleep(1);
        }
    }

    [Command("expect layout")]
    private static void ExpectLayout(LabSession lab)
    {
        var faults = LayoutCheck.Faults();
        LabFailure.Unless(faults.Count == 0, string.Concat(faults.Take(12).Select(fault => "\n  " + fault)));
    }

    private static bool IsMarked(string name) => One<Control>(name) switch
    {
        Button button => button.Tint != Color.White,
        Toggle toggle => toggle.Value,
        _ => throw new LabFailure("it is neither a button nor a toggle"),
    };

    private static T One<T>(string name) where T : Control =>
        ControlSearch.Find<T>(name).OrderByDescending(ControlSearch.IsOperable).FirstOrDefault()
        ?? throw new LabFailure($"no such control is showing; there are: {ControlSearch.Inventory()}");

    private static IEnumerable<string> Texts() => ControlSearch.Showing()
        .Select(control => control switch { Label label => label.Caption, TextField field => field.Text, _ => "" })
        .Where(text => text.Length > 0);
}
