namespace Apsis.Lab;

/// <summary>Finds the controls on screen by the words a script uses for them.</summary>
public static class ControlSearch
{
    /// <summary>Every showing control, in the order of painting.</summary>
    public static List<Control> Showing()
    {
        Canvases.LayOut();
        return [.. Canvases.Showing.SelectMany(WithContents)];
    }

    /// <summary>The showing controls with that name or caption; "Panel/Name" looks only inside a control called Panel.</summary>
    public static IEnumerable<T> Find<T>(string name) where T : Control
    {
        var all = Showing().OfType<T>().ToList();
        var whole = all.FindAll(control => IsCalled(control, name));
        return whole.Count == 0 && name.Split('/', 2) is [var outer, var inner]
            ? all.Where(control => IsCalled(control, inner) && IsInside(control, outer))
            : whole;
    }

    public static List<Control> Usable() => Showing().FindAll(control => IsOperable(control) && ObstacleTo(control) is null);

    public static bool IsOperable(Control control) =>
        control is Button or Slider or Toggle or Dropdown or TextField or ColorPicker;

    /// <summary>Why a person could not use the control, or null.</summary>
    public static string? ObstacleTo(Control control)
    {
        if (control.LockedHere)
            return "it is locked";
        if (control.VisibleRect.IsEmpty)
            return "it is outside the window";
        var top = Canvases.Pick(control.VisibleRect.Center);
        return top == control ? null : $"it is covered by {top?.Object}";
    }

    internal static string Inventory() => string.Join(", ", Showing().Where(IsOperable).Select(Describe).Distinct());

    private static string Describe(Control control) =>
        string.IsNullOrEmpty(control.Caption) || control.Caption == control.Object.Name
            ? control.Object.Name
            : $"{control.Object.Name} \"{control.Caption}\"";

    private static IEnumerable<Control> WithContents(Control control) => control.Shown.SelectMany(WithContents).Prepend(control);

    private static bool IsCalled(Control control, string name) =>
        control.Object.Name == name
            || string.Equals(control.Caption?.Replace('\n', ' '), name, StringComparison.OrdinalIgnoreCase);

    private static bool IsInside(Control control, string name) =>
        control.Container is { } outer && (IsCalled(outer, name) || IsInside(outer, name));
}
