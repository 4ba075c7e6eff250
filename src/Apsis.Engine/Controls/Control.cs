namespace Apsis.Engine.Controls;

/// <summary>
/// A rectangle of the interface. A scene object holds at most one; its children's controls lie inside it, later ones on top.
/// Controls measure from the top left corner with y down.
/// </summary>
public abstract partial class Control : Component
{
    private const float HoverSeconds = 0.09f;

    /// <summary>Whether the control's object is switched on.</summary>
    public bool On
    {
        get => Object.On;
        set => Object.On = value;
    }

    /// <summary>A locked control is dimmed and ignores the pointer, as does everything inside it.</summary>
    public bool Locked { get; set; }

    /// <summary>Off for a control that is also a read-out, and must stay legible while it is locked.</summary>
    public bool DimsWhenLocked { get; set; } = true;

    /// <summary>Multiplies the opacity of the control and everything inside it.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>Whether the pointer stops here instead of reaching what lies behind.</summary>
    public bool CatchesPointer { get; set; }

    /// <summary>The pointer went down on this control and has not been lifted.</summary>
    public bool Held => ControlInput.Held == this;

    public bool Hovered => ControlInput.Hovered == this;

    /// <summary>The words by which a person knows this control, if it has any.</summary>
    public virtual string? Caption => null;

    public bool LockedHere => Locked || (Container?.LockedHere ?? false);

    /// <summary>Follows <see cref="Hovered"/> smoothly from 0 to 1.</summary>
    protected float Glow { get; private set; }

    /// <summary>The pointer went down on the control while it was locked; once a press, so that it may say why.</summary>
    public event Action? Refused;

    internal void Refuse() => Refused?.Invoke();

    protected internal virtual void OnPointerDown(Vector2 point) { }

    /// <summary>Called each frame while the control is held.</summary>
    protected internal virtual void OnPointerDrag(Vector2 point) { }

    /// <summary>The hold is over; <paramref name="inside"/> when the pointer was lifted on the control.</summary>
    protected internal virtual void OnPointerUp(bool inside) { }

    /// <summary>Whether a drag that starts here belongs to the control and not to a scroll view around it.</summary>
    protected internal virtual bool KeepsDrags => false;

    /// <summary>Paints the control itself, under its children, in its own units.</summary>
    protected virtual void Paint(Painter painter) { }

    protected virtual void PaintOverChildren(Painter painter) { }

    internal void PaintTree(Painter painter, float opacity)
    {
        opacity *= Locked && DimsWhenLocked ? Opacity * Theme.LockedOpacity : Opacity;
        opacity *= Entrance(painter);
        if (opacity <= 0 || Clip.IsEmpty)
            return;

        Glow = painter.Ease(Glow, Hovered ? 1 : 0, HoverSeconds);
        bool inView = !VisibleRect.IsEmpty;
        if (inView)
            Paint(painter.For(this, opacity));
        foreach (var child in shown)
            child.PaintTree(painter, opacity);
        if (inView)
            PaintOverChildren(painter.For(this, opacity));
    }

    /// <summary>How far the control has faded in since it was shown.</summary>
    private protected virtual float Entrance(Painter painter) => 1;

    /// <summary>The topmost control that catches the pointer at this pixel (y down).</summary>
    internal Control? Pick(Vector2 pixel)
    {
        for (int i = shown.Count - 1; i >= 0; i--)
        {
            if (shown[i].Pick(pixel) is { } hit)
                return hit;
        }

        return CatchesPointer && Covers(pixel) ? this : null;
    }

    private protected virtual bool Covers(Vector2 pixel) => VisibleRect.Contains(pixel);
}
