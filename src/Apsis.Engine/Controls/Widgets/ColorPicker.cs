namespace Apsis.Engine.Controls;

/// <summary>Chooses a colour on a saturation and value field, with a bar for the hue. Its opacity is left as it was.</summary>
public sealed class ColorPicker : Control
{
    private const float FieldHeight = 150, BarHeight = 24, BarLane = 42, SwatchWidth = 64, KnobRadius = 13, NaturalWidth = 400;

    private static readonly Color[] Hues = [.. Enumerable.Range(0, 7).Select(sixth => Color.FromHsv(sixth % 6 / 6f, 1, 1))];

    private Color color = Color.White;
    private float hue, saturation, value = 1;
    private bool holdsHue;

    public ColorPicker() => CatchesPointer = true;

    /// <summary>Reports every colour that is picked or set, changed or not.</summary>
    public event Action<Color>? Changed;

    /// <summary>A colour that is set is kept exactly, even one brighter than the picker can show.</summary>
    public Color Color
    {
        get => color;
        set
        {
            SetSilently(value);
            Changed?.Invoke(value);
        }
    }

    protected internal override bool KeepsDrags => true;

    private Rect Field => new(0, 0, Area.Width - SwatchWidth - Theme.Gap, Area.Height - BarLane);

    private Rect Bar => new(0, Area.Height - BarHeight - 3, Area.Width, BarHeight);

    public void SetSilently(Color chosen)
    {
        color = chosen;
        var (h, s, v) = chosen.ToHsv();

        // Greys and black have no hue of their own; the knobs stay where they were.
        hue = s > 0 && v > 0 ? h : hue;
        saturation = v > 0 ? s : saturation;
        value = Maths.Clamp01(v);
    }

    /// <summary>The point of the hue bar for a hue of 0 to 1.</summary>
    public Vector2 PointOfHue(float turn) => new(KnobRadius + turn * (Area.Width - 2 * KnobRadius), Bar.Y + BarHeight / 2);

    /// <summary>The point of the field for a saturation and a value of 0 to 1.</summary>
    public Vector2 PointOfShade(float vividness, float lightness) => new(vividness * Field.Width, (1 - lightness) * Field.Height);

    protected internal override void OnPointerDown(Vector2 point) => holdsHue = point.Y > Field.Height;

    protected internal override void OnPointerDrag(Vector2 point)
    {
        if (holdsHue)
            hue = Maths.Clamp01((point.X - KnobRadius) / (Area.Width - 2 * KnobRadius));
        else
            (saturation, value) = (Maths.Clamp01(point.X / Field.Width), 1 - Maths.Clamp01(point.Y / Field.Height));

        var picked = Color.FromHsv(hue % 1, saturation, value).Faded(color.A);
        if (picked == color)
            return;
        color = picked;
        Changed?.Invoke(picked);
    }

    protected override Extent MeasureContent(float room) => new(NaturalWidth, FieldHeight + BarLane);

    protected override void Paint(Painter painter)
    {
        Color pure = Color.FromHsv(hue % 1, 1, 1), solid = Color.FromHsv(hue % 1, saturation, value);
        const float Radius = Theme.ControlRadius;
        painter.Gradient(Field, Color.White, pure, true, Radius);
        painter.Gradient(Field, Color.Black.Faded(0), Color.Black, false, Radius, Theme.Outline);
        painter.Fill(new Rect(Area.Width - SwatchWidth, 0, SwatchWidth, Field.Height), solid, Radius, Theme.Outline);
        var inner = new Vector2(KnobRadius);
        PaintKnob(painter, Vector2.Clamp(PointOfShade(saturation, value), inner, PointOfShade(1, 0) - inner), solid);

        GradientBar.Paint(painter, Bar, Hues);
        PaintKnob(painter, PointOfHue(hue), pure);
    }

    private static void PaintKnob(Painter painter, Vector2 centre, Color fill)
    {
        painter.Disc(centre, KnobRadius + 2, Theme.Shadow);
        painter.Disc(centre, KnobRadius, fill, Color.White, 3.5f);
    }
}
