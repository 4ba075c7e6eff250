using System.Text.RegularExpressions;

namespace Apsis.Lab;

/// <summary>Looks over the screen for what a player would call broken: lost text, overlaps, things outside the window.</summary>
public static partial class LayoutCheck
{
    /// <summary>Pixels by which two things may touch.</summary>
    private const float Leeway = 1.5f;

    public static List<string> Faults()
    {
        var window = new Rect(0, 0, Screen.Width, Screen.Height);
        var controls = ControlSearch.Showing();

        // What lies behind a dialog, an open list or a screen of its own is out of the picture.
        int front = controls.FindLastIndex(control => control is Panel { Modal: true }
            || (control.CatchesPointer && Holds(control.ScreenRect, window)));
        controls.RemoveRange(0, Math.Max(0, front));

        var faults = controls.Select(control => FaultOf(control, window) is { } fault ? $"{control.Object} {fault}" : null);
        return [.. faults.OfType<string>(), .. Overlaps(controls)];
    }

    private static string? FaultOf(Control control, Rect window) => control switch
    {
        Label { IsCutOff: true } label => $"cuts off \"{label.Caption}\"",
        Label { Literal: false } label when UnknownKey().IsMatch(label.Text) => $"shows the unknown key {label.Text}",
        Icon icon when !IconNames.Has(icon.Symbol) => $"has the unknown icon {icon.Symbol}",
        _ when InkOf(control).IsEmpty => null,
        _ when control.Around<ScrollView>() is null && !Holds(window, InkOf(control)) => "sticks out of the window",
        _ when Frame(control) is { } frame && !Holds(frame.ScreenRect, InkOf(control)) => $"sticks out of {frame.Object.Name}",
        _ => null,
    };

    private static IEnumerable<string> Overlaps(List<Control> controls)
    {
        var inked = controls.Where(control => !Floats(control))
            .Select(control => (Control: control, Ink: InkOf(control).Intersect(control.Clip).Grown(-Leeway)))
            .Where(item => !item.Ink.IsEmpty).ToList();
        return
            from first in inked.Index()
            from second in inked.Skip(first.Index + 1)
            where !first.Item.Ink.Intersect(second.Ink).IsEmpty && !second.Control.Object.IsUnder(first.Item.Control.Object)
            select $"{first.Item.Control.Object} overlaps {second.Control.Object}";
    }

    /// <summary>The pixels that a control shows something in.</summary>
    private static Rect InkOf(Control control) => control switch
    {
        Label label => label.TextRect,
        Icon or ProgressBar or Box { Fill.A: > 0 } => control.ScreenRect,
        _ => ControlSearch.IsOperable(control) ? control.ScreenRect : default,
    };

    /// <summary>The nearest visible control that this one has to stay inside.</summary>
    private static Control? Frame(Control control) =>
        control.Rules.Floating || control.Container is null or ScrollView ? null
        : InkOf(control.Container).IsEmpty ? Frame(control.Container)
        : control.Container;

    /// <summary>Badges and tips are meant to lie over other things.</summary>
    private static bool Floats(Control control) => control.Rules.Floating || (control.Container is { } outer && Floats(outer));

    private static bool Holds(Rect outer, Rect inner) =>
        inner.X >= outer.X - Leeway && inner.Y >= outer.Y - Leeway
        && inner.Right <= outer.Right + Leeway && inner.Bottom <= outer.Bottom + Leeway;

    [GeneratedRegex(@"^[a-z]{3,}(\.[a-zA-Z0-9]{2,})+$|^No translation found")]
    private static partial Regex UnknownKey();
}
