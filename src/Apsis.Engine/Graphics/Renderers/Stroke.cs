namespace Apsis.Engine;

/// <summary>A smooth line through points. All strokes are drawn in one batch, without materials.</summary>
public abstract class Stroke : Component
{
    /// <summary>Width in scene units at the start (a trail's head). A stroke of width 0 is not drawn.</summary>
    public float StartWidth { get; set; } = 1;

    public float EndWidth { get; set; } = 1;

    /// <summary>Multiplies both widths.</summary>
    public float WidthScale { get; set; } = 1;

    /// <summary>Fades the whole stroke without touching its colours.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>The widest it is drawn, in pixels of a window 1080 high: a line that passes the camera stays a line.</summary>
    public float MaxPixels { get; set; } = 2.4f;

    /// <summary>Whether a curve is laid through the points instead of straight pieces.</summary>
    public bool Curved { get; set; }

    /// <summary>The points, which may be written to.</summary>
    public abstract Span<Double3> Points { get; }

    /// <summary>Sets both widths.</summary>
    public void SetWidth(float width) => StartWidth = EndWidth = width;

    /// <summary>Adds an offset to every point.</summary>
    public void Shift(Double3 offset)
    {
        foreach (ref Double3 point in Points)
            point += offset;
    }

    /// <summary>How far along the stroke a point lies: 0 at the start, 1 at the end.</summary>
    public abstract float FractionAt(int index);

    public abstract Color ColorAt(float fraction);
}
