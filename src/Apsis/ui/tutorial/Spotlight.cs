namespace Apsis;

/// <summary>A pulsing ring around a control or a body, and a line of dots that runs to it from the tutorial's card.</summary>
public sealed class Spotlight : Control
{
    private const float Clearance = 6, BodyRing = 64, DotSpacing = 16, PulseSeconds = 1.4f, PulseReach = 16;

    private static readonly Color Gold = Color.Hex("#FFC857");

    public required Control Card { get; init; }
    public required FreeRoom Room { get; init; }
    public required Camera Camera { get; init; }

    public Control? Target { get; set; }

    public SceneObject? Body { get; set; }

    /// <summary>What is pointed at, in window pixels; empty when it is out of sight.</summary>
    public Rect Ring => Body != null ? Around(Body, BodyRing)
        : Target is { Active: true, VisibleRect.IsEmpty: false } ? InkOf(Target).Grown(Clearance * PixelsPerUnit)
        : default;

    /// <summary>The window pixels of a square around a body, its side given in canvas units.</summary>
    public Rect Around(SceneObject body, float side) => Camera.WorldToScreen(body.ExactPosition) is { Z: > 0 } seen
        ? new Rect(seen.X, Screen.Height - seen.Y, 0, 0).Grown(side / 2 * PixelsPerUnit)
        : default;

    protected override void Paint(Painter painter)
    {
        if (Ring is not { IsEmpty: false } pixels)
            return;

        var ring = Rect.Between(ToLocal(pixels.Min), ToLocal(pixels.Max));
        float radius = Body != null ? BodyRing / 2 : Theme.ControlRadius + Clearance;
        float phase = Clock.RealTime / PulseSeconds % 1, reach = phase * PulseReach;
        painter.Fill(ring, Gold.Faded(0), radius, Gold, 3.5f);
        painter.Fill(ring.Grown(reach), Gold.Faded(0), radius + reach, Gold.Faded(0.7f * (1 - phase)), 3);
        PaintDots(painter, ring, phase);
    }

    /// <summary>A label may be much wider than its words.</summary>
    private Rect InkOf(Control target) => target is Label label ? label.TextRect.Grown(2 * PixelsPerUnit) : target.VisibleRect;

    /// <summary>The dots pass under other controls, whose captions they would spoil.</summary>
    private void PaintDots(Painter painter, Rect ring, float phase)
    {
        var from = Vector2.Clamp(ring.Center, Card.Bounds.Min, Card.Bounds.Max);
        float length = Vector2.Distance(from, ring.Center);
        for (float along = 3 * phase % 1 * DotSpacing; along < length; along += DotSpacing)
        {
            var dot = Vector2.Lerp(from, ring.Center, along / length);
            if (!ring.Contains(dot) && !Room.IsTaken(ToPixel(dot)))
                painter.Disc(dot, 4, Gold);
        }
    }
}
