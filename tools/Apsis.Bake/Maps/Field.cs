namespace Apsis.Bake;

/// <summary>One number for each texel of a globe: north in the top row, east to the right, longitude 0 in the middle.</summary>
public sealed class Field(int width)
{
    public int Width { get; } = width;
    public int Height { get; } = width / 2;
    public float[] Values { get; } = new float[width * (width / 2)];

    public float DegreesPerTexel => 360f / Width;

    /// <summary>Wraps east to west and stops at the poles.</summary>
    public float this[int x, int y] => Values[Math.Clamp(y, 0, Height - 1) * Width + Wrap(x)];

    public static Field From(int width, Func<int, int, float> valueAt)
    {
        var field = new Field(width);
        Parallel.For(0, field.Height, y =>
        {
            for (var x = 0; x < width; x++)
                field.Values[y * width + x] = valueAt(x, y);
        });
        return field;
    }

    public Field Map(Func<float, float> change) => From(Width, (x, y) => change(Values[y * Width + x]));

    public Field With(Field other, Func<float, float, float> combine) =>
        From(Width, (x, y) => combine(Values[y * Width + x], other.Values[y * Width + x]));

    /// <summary>Radians.</summary>
    public float LatitudeOf(int y) => MathF.PI * (0.5f - (y + 0.5f) / Height);

    /// <summary>Radians.</summary>
    public float LongitudeOf(int x) => MathF.Tau * ((x + 0.5f) / Width - 0.5f);

    /// <summary>The place on the map, in texels, of a unit vector.</summary>
    public Vector2 TexelOf(Vector3 direction) => new(
        (Sphere.LongitudeOf(direction) / MathF.Tau + 0.5f) * Width - 0.5f,
        (0.5f - Sphere.LatitudeOf(direction) / MathF.PI) * Height - 0.5f);

    public float Sample(Vector3 direction) => Sample(TexelOf(direction));

    public float Sample(Vector2 texel)
    {
        int x = (int)MathF.Floor(texel.X), y = (int)MathF.Floor(texel.Y);
        int left = Wrap(x), right = Wrap(left + 1);
        int upper = Math.Clamp(y, 0, Height - 1) * Width, lower = Math.Clamp(y + 1, 0, Height - 1) * Width;
        return float.Lerp(
            float.Lerp(Values[upper + left], Values[upper + right], texel.X - x),
            float.Lerp(Values[lower + left], Values[lower + right], texel.X - x), texel.Y - y);
    }

    public int Wrap(int x) => (uint)x < (uint)Width ? x : (x % Width + Width) % Width;
}
