namespace Apsis.Engine.Controls;

/// <summary>A line icon from the icon font.</summary>
public sealed class Icon : Control
{
    private float size = Theme.IconSize;

    /// <summary>The icon's name in assets/fonts/lucide.json.</summary>
    public string Symbol { get; set; } = "";

    public float Size
    {
        get => size;
        set => Change(ref size, value);
    }

    public Color Color { get; set; } = Theme.Text;

    protected override Extent MeasureContent(float room) => new(size, size);

    protected override void Paint(Painter painter) => painter.Icon(Symbol, Area.Size / 2, size, Color);
}
