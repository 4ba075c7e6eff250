namespace Apsis.Engine;

/// <summary>A line through given points in scene space.</summary>
public sealed class LineRenderer : Stroke
{
    private Double3[] points = [];

    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;

    /// <summary>The number of points; raising it keeps those there are.</summary>
    public int Count
    {
        get;
        set
        {
            if (value > points.Length)
                Array.Resize(ref points, Math.Max(value, 2 * points.Length));
            field = value;
        }
    }

    public override Span<Double3> Points => points.AsSpan(0, Count);

    public void SetPoints(params ReadOnlySpan<Double3> source)
    {
        Count = source.Length;
        source.CopyTo(points);
    }

    /// <summary>Sets both colours.</summary>
    public void SetColor(Color color) => StartColor = EndColor = color;

    public override float FractionAt(int index) => (float)index / Math.Max(Count - 1, 1);

    public override Color ColorAt(float fraction) => Color.Lerp(StartColor, EndColor, fraction);
}
