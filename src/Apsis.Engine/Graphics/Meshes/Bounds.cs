namespace Apsis.Engine;

/// <summary>A box along the axes, by its centre and half its size.</summary>
public readonly record struct Bounds(Vector3 Centre, Vector3 HalfSize)
{
    public static Bounds Around(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty)
            return default;

        Vector3 low = points[0];
        Vector3 high = low;
        foreach (Vector3 point in points)
        {
            low = Vector3.Min(low, point);
            high = Vector3.Max(high, point);
        }

        return new Bounds((low + high) / 2, (high - low) / 2);
    }
}
