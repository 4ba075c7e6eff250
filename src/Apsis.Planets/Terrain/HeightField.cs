namespace Apsis.Planets;

/// <summary>One channel of a height map, bottom row first, sampled smoothly anywhere on the globe.</summary>
public sealed class HeightField
{
    private readonly byte[] levels;

    public HeightField(int width, int height, byte[] levels)
    {
        (Width, Height, this.levels) = (width, height, levels);
        Mean = AreaMean();
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The average sample over the globe's area, 0 to 1.</summary>
    public double Mean { get; }

    /// <summary>The byte at a pixel; columns wrap round the globe and rows stop at the poles.</summary>
    public int this[int column, int row] => levels[Math.Clamp(row, 0, Height - 1) * Width + (column + 2 * Width) % Width];

    /// <summary>
    /// The bicubic sample in a unit direction, 0 to 1. A B-spline: it rounds off the map's 256 steps and never overshoots.
    /// </summary>
    public double Sample(Double3 direction)
    {
        var (u, v) = SphereMap.ToMap(direction);
        double x = u * Width - 0.5, y = v * Height - 0.5;
        int column = (int)Math.Floor(x), row = (int)Math.Floor(y);
        Vector4 across = Weights((float)(x - column)), up = Weights((float)(y - row));
        return Vector4.Dot(up, new Vector4(Row(row - 1), Row(row), Row(row + 1), Row(row + 2))) / byte.MaxValue;

        float Row(int at) =>
            Vector4.Dot(across, new Vector4(this[column - 1, at], this[column, at], this[column + 1, at], this[column + 2, at]));
    }

    private static Vector4 Weights(float t)
    {
        float s = 1 - t;
        return new Vector4(s * s * s, 4 - 3 * t * t * (1 + s), 4 - 3 * s * s * (1 + t), t * t * t) / 6;
    }

    private double AreaMean()
    {
        double sum = 0, area = 0;
        int stride = Math.Max(Height / 64, 1);
        for (int row = 0; row < Height; row += stride)
        {
            double ring = Math.Sin((row + 0.5) / Height * Math.PI);
            for (int column = 0; column < Width; column += stride)
                (sum, area) = (sum + ring * this[column, row], area + ring);
        }

        return sum / area / byte.MaxValue;
    }
}
