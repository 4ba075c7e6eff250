namespace Apsis.Engine.Controls;

/// <summary>A window on a column that may be taller than the room for it. It scrolls by wheel, by drag and by its bar.</summary>
public sealed class ScrollView : Control
{
    /// <summary>The least height that a scroll view is squeezed to.</summary>
    private const float LeastHeight = 120;

    private const float BarLane = 18, BarWidth = 7, LeastThumb = 48;

    private Vector2 offset;
    private bool barHeld;

    public ScrollView() => CatchesPointer = true;

    /// <summary>The column that scrolls.</summary>
    public Box Content { get; internal set; } = null!;

    /// <summary>How far the content has moved left and up. It moves sideways only when it has been zoomed.</summary>
    public Vector2 Offset
    {
        get => offset;
        set => Change(ref offset, value);
    }

    /// <summary>The largest offset, as of the last layout.</summary>
    public Vector2 Reach { get; private set; }

    public bool Scrolls => Reach != Vector2.Zero;

    protected internal override bool KeepsDrags => barHeld;

    private protected override bool ClipsChildren => Scrolls;

    private float ThumbLength => MathF.Max(LeastThumb, Area.Height * Area.Height / (Area.Height + Reach.Y));

    protected internal override void OnPointerDown(Vector2 point) => barHeld = Reach.Y > 0 && point.X > Area.Width - BarLane;

    protected internal override void OnPointerDrag(Vector2 point)
    {
        if (barHeld)
            Offset = offset with { Y = Reach.Y * (point.Y - ThumbLength / 2) / MathF.Max(1, Area.Height - ThumbLength) };
    }

    protected internal override void OnPointerUp(bool inside) => barHeld = false;

    protected override Extent MeasureContent(float room)
    {
        var wanted = Content.Measure(room);
        return wanted with { Slack = MathF.Max(0.01f, wanted.Height - LeastHeight) };
    }

    protected override void ArrangeContent(Rect area)
    {
        float magnify = MathF.Max(1, Content.Zoom), width = area.Width;
        if (Content.Measure(width * magnify).Height > area.Height + 0.5f)
            width -= BarLane;
        float height = Content.Measure(width * magnify).Height;
        Reach = new Vector2(width * (magnify - 1), height > area.Height + 0.5f ? height - area.Height : 0);
        offset = Vector2.Clamp(offset, Vector2.Zero, Reach);
        Content.Arrange(new Rect(area.X - offset.X, area.Y - offset.Y, width * magnify, MathF.Max(height, area.Height)));
    }

    protected override void PaintOverChildren(Painter painter)
    {
        if (Reach.Y <= 0)
            return;
        float x = Area.Width - BarWidth, top = (Area.Height - ThumbLength) * offset.Y / Reach.Y;
        painter.Fill(new Rect(x, 0, BarWidth, Area.Height), Theme.Track.Faded(0.5f), BarWidth / 2);
        painter.Fill(new Rect(x, top, BarWidth, ThumbLength), barHeld ? Theme.Accent : Theme.MutedText.Faded(0.8f), BarWidth / 2);
    }
}
