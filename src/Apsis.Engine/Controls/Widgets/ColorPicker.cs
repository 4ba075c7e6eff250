namespace Apsis.Engine.Controls;

/// <summary>Chooses a colour on a saturation and value field, with bars for the hue and, if wanted, the opacity.</summary>
public sealed class ColorPicker : Control
{
    private const float FieldHeight = 150, BarHeight = 24, BarLane = 42, SwatchWidth = 64, KnobRadius = 13, NaturalWidth = 400;

    private static readonly Color[] Hues = [.. Enumerable.Range(0, 7).Select(sixth => Color.FromHsv(sixth % 6 / 6f, 1, 1))];

    private Color color = Color.White;
    private float hue, saturation, value = 1;
    private bool withAlpha;
    private int heldLane;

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

    /// <summary>Shows a bar for the opacity; without it a picked colour keeps the opacity it had.</summary>
    public bool WithAlpha
    {
        get => withAlpha;
        set => Change(ref withAlpha, value);
    }

    protected internal override bool KeepsDrags => true;

    private Rect Field => new(0, 0, Area.Width - SwatchWidth - Theme.Gap, Area.Height - BarLane * (withAlpha ? 2 : 1));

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
    public Vector2 PointOfHue(float turn) => KnobOn(1, turn);

    /// <summary>The point of the field for a saturation and a value of 0 to 1.</summary>
    public Vector2 PointOfShade(float vividness, float lightness) => new(vividness * Field.Width, (1 - lightness) * Field.Height);

    protected internal override void OnPointerDown(Vector2 point) =>
        heldLane = point.Y <= Field.Height ? 0 : point.Y <= Field.Height + BarLane || !withAlpha ? 1 : 2;

    protected internal override void OnPointerDrag(Vector2 point)
    {
        float along = Maths.Clamp01((point.X - KnobRadius) / (Area.Width - 2 * KnobRadius)), alpha = color.A;
        if (heldLane == 0)
            (saturation, value) = (Maths.Clamp01(point.X / Field.Width), 1 - Maths.Clamp01(point.Y / Field.Height));
        else if (heldLane == 1)
            hue = along;
        else
            alpha = along;

        var picked = Color.FromHsv(hue % 1, saturation, value).Faded(alpha);
        if (picked == color)
            return;
        color = picked;
        Changed?.Invoke(picked);
    }

    protected override Extent MeasureContent(float room) => new(NaturalWidth, FieldHeight + BarLane * (withAlpha ? 2 : 1));

    protected override void Paint(Painter painter)
    {
        Color pure = Color.FromHsv(hue % 1, 1, 1), solid = Color.FromHsv(hue % 1, saturation, value);
        const float Radius = Theme.ControlRadius;
        painter.Gradient(Field, Color.White, pure, true, Radius);
        painter.Gradient(Field, Color.Black.Faded(0), Color.Black, false, Radius, Theme.Outline);
        painter.Fill(new Rect(Area.Width - SwatchWidth, 0, SwatchWidth, Field.Height), solid, Radius, Theme.Outline);
        var inner = new Vector2(KnobRadius);
        PaintKnob(painter, Vector2.Clamp(PointOfShade(saturation, value), inner, PointOfShade(1, 0) - inner), solid);

        GradientBar.Paint(painter, Bar(1), Hues);
        PaintKnob(painter, KnobOn(1, hue), pure);
        if (!withAlpha)
            return;
        painter.Gradient(Bar(2), solid.Faded(0), solid, true, BarHeight / 2, Theme.Outline);
        PaintKnob(painter, KnobOn(2, Maths.Clamp01(color.A)), solid.Faded(Maths.Clamp01(color.A)));
    }

    private static void PaintKnob(Painter painter, Vector2 centre, Color fill)
    {
        painter.Disc(centre, KnobRadius + 2, Theme.Shadow);
        painter.Disc(centre, KnobRadius, fill, Color.White, 3.5f);
    }

    private Rect Bar(int lane) => new(0, Field.Height + lane * BarLane - BarHeight - 3, Area.Width, BarHeight);

    private Vector2 KnobOn(int lane, float along) =>
        new(KnobRadius + along * (Area.Width - 2 * KnobRadius), Bar(lane).Y + BarHeight / 2);
}
