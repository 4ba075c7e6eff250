namespace Apsis.Engine.Controls;

public abstract partial class Control
{
    private readonly List<Control> shown = [];
    private readonly List<Control> flowing = [];
    private LayoutRules rules, applied;
    private Action<Control>? portraitRules;
    private float zoom = 1, measuredRoom = float.NaN;
    private Extent measured;

    /// <summary>The layout rules; the fluent calls of <see cref="LayoutKit"/> are the short way to set them.</summary>
    public LayoutRules Rules
    {
        get => rules;
        set => Change(ref rules, value);
    }

    /// <summary>Magnifies the control and its contents.</summary>
    public float Zoom
    {
        get => zoom;
        set => Change(ref zoom, value);
    }

    /// <summary>The control around this one, as of the last layout.</summary>
    public Control? Container { get; private set; }

    /// <summary>The controls directly inside this one that are showing, as of the last layout.</summary>
    public IReadOnlyList<Control> Shown => shown;

    /// <summary>The rectangle in the container's units.</summary>
    public Rect Bounds { get; private set; }

    /// <summary>The rectangle in the control's own units, starting at the origin.</summary>
    public Rect Area => new(0, 0, Bounds.Width / zoom, Bounds.Height / zoom);

    /// <summary>The rectangle in window pixels, y down.</summary>
    public Rect ScreenRect { get; private set; }

    /// <summary>The pixels that the window and the scroll views around the control leave to it.</summary>
    public Rect Clip { get; private set; }

    public Rect VisibleRect => ScreenRect.Intersect(Clip);

    public float PixelsPerUnit { get; private set; } = 1;

    /// <summary>The rules in force for the window's orientation.</summary>
    protected internal ref readonly LayoutRules Applied => ref applied;

    /// <summary>The nearest control of a kind around this one.</summary>
    public T? Around<T>() where T : Control => Container as T ?? Container?.Around<T>();

    /// <summary>A window pixel (y down) in the control's own units.</summary>
    public Vector2 ToLocal(Vector2 pixel) => (pixel - ScreenRect.Min) / PixelsPerUnit;

    /// <summary>A point of the control as a window pixel (y down).</summary>
    public Vector2 ToPixel(Vector2 point) => ScreenRect.Min + point * PixelsPerUnit;

    protected void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Canvases.LayoutIsStale |= Active;
    }

    /// <summary>What the contents need inside the padding, given the width there is.</summary>
    protected virtual Extent MeasureContent(float room) => applied.Flow switch
    {
        Flow.Row => RowLayout.Measure(flowing, room, applied.Gap),
        Flow.Column => ColumnLayout.Measure(flowing, room, applied.Gap),
        Flow.Grid => GridLayout.Measure(flowing, room, applied),
        _ => FreeLayout.Measure(flowing, room),
    };

    protected virtual void ArrangeContent(Rect area)
    {
        if (applied.Flow == Flow.Row)
            RowLayout.Arrange(flowing, area, applied);
        else if (applied.Flow == Flow.Column)
            ColumnLayout.Arrange(flowing, area, applied);
        else if (applied.Flow == Flow.Grid)
            GridLayout.Arrange(flowing, area, applied);
        else
        {
            foreach (var child in flowing)
                FreeLayout.Place(child, area);
        }
    }

    private protected virtual bool ClipsChildren => false;

    internal void AddPortraitRules(Action<Control> change)
    {
        portraitRules += change;
        Canvases.LayoutIsStale = true;
    }

    /// <summary>Finds the showing controls below this one and settles their rules for the orientation.</summary>
    internal void Gather(bool portrait)
    {
        applied = rules;
        if (portrait && portraitRules is not null)
        {
            portraitRules(this);
            (applied, rules) = (rules, applied);
        }

        measuredRoom = float.NaN;
        shown.Clear();
        flowing.Clear();
        GatherBelow(Object, portrait);
    }

    internal Extent Measure(float room)
    {
        if (room == measuredRoom)
            return measured;

        var padding = applied.Padding.Size;
        float limit = applied.Width > 0 ? MathF.Min(applied.Width, room / zoom) : Capped(room / zoom, applied.MaxWidth);
        var content = MeasureContent(MathF.Max(0, limit - padding.X));
        float width = applied.Width > 0 ? limit : MathF.Min(limit, MathF.Max(applied.MinWidth, content.Width + padding.X));
        float natural = MathF.Max(applied.MinHeight, content.Height + padding.Y);
        float height = applied.Height > 0 ? applied.Height : Capped(natural, applied.MaxHeight);
        float slack = content.Slack > 0 ? MathF.Max(0, height - (content.Height + padding.Y - content.Slack)) : 0;
        measuredRoom = room;
        return measured = new Extent(MathF.Max(0, width) * zoom, height * zoom, slack * zoom);
    }

    internal float StretchedWidth(float room) => Capped(room, zoom * (applied.Width > 0 ? applied.Width : applied.MaxWidth));

    internal float StretchedHeight(float room) => Capped(room, zoom * (applied.Height > 0 ? applied.Height : applied.MaxHeight));

    internal void Arrange(Rect bounds)
    {
        Bounds = bounds;
        ArrangeContent(applied.Padding.Inside(Area));
        foreach (var child in shown)
        {
            if (child.applied.Floating)
                FreeLayout.Place(child, Area);
        }
    }

    /// <summary>Turns the arranged rectangles into window pixels.</summary>
    internal void Project(Vector2 origin, float scale, Rect clip)
    {
        var corner = origin + new Vector2(Bounds.X, Bounds.Y) * scale;
        ScreenRect = new Rect(corner.X, corner.Y, Bounds.Width * scale, Bounds.Height * scale);
        PixelsPerUnit = scale * zoom;
        Clip = clip;
        foreach (var child in shown)
            child.Project(corner, PixelsPerUnit, ClipsChildren ? VisibleRect : clip);
    }

    private static float Capped(float value, float cap) => cap > 0 ? MathF.Min(value, cap) : value;

    /// <summary>Objects without a control only group their children.</summary>
    private void GatherBelow(SceneObject parent, bool portrait)
    {
        foreach (var child in parent.Children)
        {
            if (!child.On)
                continue;
            var control = child.Get<Control>();
            if (control is null)
                GatherBelow(child, portrait);
            else if (control.Enabled && control is not Canvas)
                Adopt(control, portrait);
        }
    }

    private void Adopt(Control control, bool portrait)
    {
        control.Container = this;
        control.Gather(portrait);
        shown.Add(control);
        if (!control.applied.Floating)
            flowing.Add(control);
    }
}
