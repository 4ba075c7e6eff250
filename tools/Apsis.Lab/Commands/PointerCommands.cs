namespace Apsis.Lab;

/// <summary>
/// Pointer and keyboard. A place X Y counts from the top left, in fractions of the window or, above 1, in pixels.
/// </summary>
internal static class PointerCommands
{
    [Command("press")]
    private static void Press(LabSession lab, string control) => Hold(lab, control, 1);

    [Command("hold")]
    private static void Hold(LabSession lab, string control, int frames) =>
        lab.ClickAt(lab.Reach<Control>(control).VisibleRect.Center, frames);

    /// <summary>Presses a control and keeps the pointer down until <c>lift</c>.</summary>
    [Command("grab")]
    private static void Grab(LabSession lab, string control) => lab.PressAt(lab.Reach<Control>(control).VisibleRect.Center);

    [Command("lift")]
    private static void Lift(LabSession lab) => lab.Lift();

    [Command("hover")]
    private static void Hover(LabSession lab, string control) => lab.MoveTo(lab.Reach<Control>(control).VisibleRect.Center);

    /// <summary>Moves the pointer there without pressing.</summary>
    [Command("point")]
    private static void Point(LabSession lab, float x, float y) => lab.MoveTo(Place(x, y));

    [Command("click")]
    private static void Click(LabSession lab, float x, float y) => lab.ClickAt(Place(x, y));

    [Command("drag")]
    private static void Drag(LabSession lab, float x, float y, float toX, float toY, int frames = 8) =>
        lab.Drag(Place(x, y), Place(toX, toY), frames);

    [Command("wheel")]
    private static void Wheel(LabSession lab, float notches, float x = 0.5f, float y = 0.5f)
    {
        lab.MoveTo(Place(x, y));
        lab.Wheel(notches);
    }

    /// <summary>Drags a slider's knob to a value, or with a percent sign to that part of its track.</summary>
    [Command("slide")]
    private static void Slide(LabSession lab, string control, string value)
    {
        var slider = lab.Reach<Slider>(control);
        float number = float.Parse(value.TrimEnd('%'), System.Globalization.CultureInfo.InvariantCulture);
        bool share = value.EndsWith('%');
        LabFailure.Unless(share || (number >= slider.Min && number <= slider.Max), $"it runs from {slider.Min} to {slider.Max}");
        float fraction = share ? number / 100 : slider.FractionOf(number);

        // A hand overshoots the ends of a track rather than stopping a hair short of them.
        fraction += fraction >= 1 ? 0.01f : fraction <= 0 ? -0.01f : 0;
        lab.Drag(slider.ToPixel(slider.PointAt(slider.Fraction)), slider.ToPixel(slider.PointAt(fraction)), 2);
    }

    /// <summary>Opens a dropdown and presses the option with that text, or else the first that begins with it.</summary>
    [Command("choose")]
    private static void Choose(LabSession lab, string control, string option)
    {
        var dropdown = lab.Reach<Dropdown>(control);
        lab.ClickAt(dropdown.VisibleRect.Center);
        var rows = ControlSearch.Find<Button>("Option").ToList();
        var row = rows.Find(row => row.Caption == option) ?? rows.Find(row => row.Caption!.StartsWith(option));
        LabFailure.Unless(row is not null, $"its options are: {string.Join(", ", rows.Select(row => row.Caption))}");
        lab.ScrollTo(row);
        lab.ClickAt(row.VisibleRect.Center);
        LabFailure.Unless(!dropdown.IsOpen, "the option could not be pressed");
    }

    /// <summary>Picks a colour, given as rrggbb.</summary>
    [Command("color")]
    private static void PickColor(LabSession lab, string control, string hex)
    {
        LabFailure.Unless(Color.TryHex(hex, out var color), "a colour is written rrggbb");
        var picker = lab.Reach<ColorPicker>(control);
        var (hue, saturation, value) = color.ToHsv();
        lab.ClickAt(picker.ToPixel(picker.PointOfHue(hue)));
        lab.Drag(picker.ToPixel(picker.PointOfShade(0.5f, 0.5f)), picker.ToPixel(picker.PointOfShade(saturation, value)), 1);
    }

    /// <summary>Types into the field that has the keyboard.</summary>
    [Command("type")]
    private static void Type(LabSession lab, string text)
    {
        LabFailure.Unless(ControlInput.Focused is not null, "no field has the keyboard");
        lab.Strike(new KeyStroke(text));
    }

    [Command("key")]
    private static void Strike(LabSession lab, Key key) => lab.Strike(new KeyStroke(null, key));

    /// <summary>Presses a field, replaces its text and presses Enter.</summary>
    [Command("enter")]
    private static void Enter(LabSession lab, string control, string text)
    {
        lab.ClickAt(lab.Reach<TextField>(control).VisibleRect.Center);
        Strike(lab, Key.SelectAll);
        Type(lab, text);
        Strike(lab, Key.Enter);
    }

    private static Vector2 Place(float x, float y) => x > 1 || y > 1 ? new Vector2(x, y) : new Vector2(x, y) * Screen.Size;
}
