namespace Apsis.Engine;

/// <summary>Smooth, repeatable noise.</summary>
public static class Noise
{
    /// <summary>Two-dimensional gradient noise, 0 to 1, with features about one unit across; 0.5 on whole coordinates.</summary>
    public static float Perlin(float x, float y)
    {
        int column = (int)MathF.Floor(x), row = (int)MathF.Floor(y);
        float dx = x - column, dy = y - row;
        float low = float.Lerp(Slope(column, row, dx, dy), Slope(column + 1, row, dx - 1, dy), Ease(dx));
        float high = float.Lerp(Slope(column, row + 1, dx, dy - 1), Slope(column + 1, row + 1, dx - 1, dy - 1), Ease(dx));
        return Maths.Clamp01(0.5f + 0.5f * float.Lerp(low, high, Ease(dy)));
    }

    /// <summary>Scrambles a number so that neighbouring inputs give unrelated results.</summary>
    public static uint Hash(uint value)
    {
        value = (value ^ value >> 16) * 0x7feb352du;
        value = (value ^ value >> 15) * 0x846ca68bu;
        return value ^ value >> 16;
    }

    private static float Ease(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    private static float Slope(int column, int row, float dx, float dy)
    {
        uint hash = Hash((uint)column + Hash((uint)row));
        float a = (hash & 1) == 0 ? dx : -dx, b = (hash & 2) == 0 ? dy : -dy;
        return (hash & 4) == 0 ? a + b : 1.4142135f * ((hash & 8) == 0 ? a : b);
    }
}
