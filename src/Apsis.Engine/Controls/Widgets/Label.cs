namespace Apsis.Engine.Controls;

/// <summary>A piece of rich text (see <see cref="Markup"/>).</summary>
public sealed class Label : Control
{
    private const float SmallestShrink = 0.66f, ShrinkStep = 0.04f;

    private static readonly Vector2 PlateMargin = new(20, 8);

    private readonly TextLayout layout = new();
    private string text = "";
    private LocalText? source;
    private TextStyle style = new(Theme.BodyText);
    private TextFit fit;
    private float shrink = 1;

    /// <summary>The text as given, with its tags. Setting it ends a binding to <see cref="Source"/>.</summary>
    public string Text
    {
        get => text;
        set
        {
            Source = null;
            Show(value ?? "");
        }
    }

    /// <summary>An entry of the string table that the label shows, also after a change of language.</summary>
    public LocalText? Source
    {
        get => source;
        set
        {
            if (value == source)
                return;
            source?.Unwatch(Show);
            source = value;
            source?.Watch(Show);
        }
    }

    public float FontSize
    {
        get => style.Size;
        set => Change(ref style, style with { Size = value });
    }

    public bool Bold
    {
        get => style.Bold;
        set => Change(ref style, style with { Bold = value });
    }

    /// <summary>Tags are not read: for text from a user or a save.</summary>
    public bool Literal
    {
        get => style.Literal;
        set => Change(ref style, style with { Literal = value });
    }

    /// <summary>When set, a size tag of this number gives <see cref="FontSize"/> and others scale to match.</summary>
    public float MarkupBase
    {
        get => style.MarkupBase;
        set => Change(ref style, style with { MarkupBase = value });
    }

    public TextFit Fit
    {
        get => fit;
        set => Change(ref fit, value);
    }

    public Color Color { get; set; } = Theme.Text;

    public Align Align { get; set; } = Align.Start;

    /// <summary>For text that stands directly over the scene.</summary>
    public bool Shadowed { get; set; }

    /// <summary>Lays a dark plate under the words, for text that must be read over the brightest scene.</summary>
    public bool Plated { get; set; }

    /// <summary>Part of the text is lost although the label was not told to elide.</summary>
    public bool IsCutOff { get; private set; }

    /// <summary>The window pixels that the text itself takes.</summary>
    public Rect TextRect => Rect.Between(ToPixel(Ink.Min), ToPixel(Ink.Max));

    public override string Caption => Literal ? Text : Markup.Plain(Text);

    private Rect Ink
    {
        get
        {
            var area = Applied.Padding.Inside(Area);
            var size = Vector2.Min(layout.Size * shrink, area.Size);
            var corner = area.Min + new Vector2(FreeLayout.Start(Align, area.Width, size.X), (area.Height - size.Y) / 2);
            return Rect.Between(corner, corner + size);
        }
    }

    protected override Extent MeasureContent(float room)
    {
        var size = Set(room).Size;
        return new Extent(MathF.Min(size.X, room), size.Y);
    }

    protected override void ArrangeContent(Rect area)
    {
        shrink = 1;
        while (fit != TextFit.Elide && !Fits(area) && shrink > SmallestShrink)
            shrink -= ShrinkStep;
        IsCutOff = !Fits(area) && fit != TextFit.Elide && !layout.Glyphs.IsEmpty;
    }

    protected override void Paint(Painter painter)
    {
        if (Plated && text.Length > 0)
            painter.Fill(Rect.Between(Ink.Min - PlateMargin, Ink.Max + PlateMargin), Theme.Panel, Theme.ControlRadius);
        // Over a bright scene, such as a galaxy seen from close above, the outline alone leaves white words hard to read: a
        // soft shade behind them keeps them clear, and on the black sky it does not show.
        else if (Shadowed && text.Length > 0)
            painter.Halo(Ink, Theme.TextShadow.Faded(1.2f * Color.A), Ink.Height / 2, 0.5f * Ink.Height);

        var area = Applied.Padding.Inside(Area);
        if (layout.Size.Y * shrink > area.Height + 1)
            painter.ClipTo(Area);
        area = new Rect(area.X, area.Y + MathF.Max(0, area.Height - layout.Size.Y * shrink) / 2, area.Width, area.Height);
        if (Shadowed)
            painter.ShadowedText(layout, area, Align, Color, shrink);
        else
            painter.Text(layout, area, Align, Color, shrink);
    }

    private void Show(string shown) => Change(ref text, shown);

    private bool Fits(Rect area)
    {
        var size = Set(area.Width / shrink).Size * shrink;
        return size.X <= area.Width + 0.4f && size.Y <= area.Height + 1;
    }

    private TextLayout Set(float room) => layout.Set(Text, style, fit == TextFit.Wrap ? room : float.PositiveInfinity);
}
