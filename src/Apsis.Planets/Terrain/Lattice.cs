/*
 * Hashes a grid point and seed, so equal inputs give equal results without storage. Value scales
 * the hash's upper 24 bits, and Slope indexes its table by the top five. Tiling blends the slopes
 * at a cell's four corners.
 */
namespace Apsis.Planets;

/// <summary>Repeatable random values at the points of an integer grid.</summary>
public static class Lattice
{
    private static readonly Vector2[] Slopes =
        [.. Enumerable.Range(0, 32).Select(i => new Vector2(MathF.Cos(i * MathF.Tau / 32), MathF.Sin(i * MathF.Tau / 32)))];

    /// <summary>A value in [0, 1).</summary>
    public static float Value(int x, int y, int seed) => (Hash(x, y, seed) >> 8) / (float)(1 << 24);

    /// <summary>A unit vector.</summary>
    public static Vector2 Slope(int x, int y, int seed) => Slopes[Hash(x, y, seed) >> 27];

    /// <summary>Gradient noise in about [-0.7, 0.7] that repeats every <paramref name="period"/> cells.</summary>
    public static float Tiling(float x, float y, int period, int seed)
    {
        int column = (int)MathF.Floor(x), row = (int)MathF.Floor(y);
        var offset = new Vector2(x - column, y - row);
        // 6t^5 - 15t^4 + 10t^3 has zero first and second derivatives at 0 and 1, so neighbouring
        // cells join without creases.
        var blend = offset * offset * offset * (offset * (offset * 6 - new Vector2(15)) + new Vector2(10));
        return float.Lerp(
            float.Lerp(Corner(0, 0), Corner(1, 0), blend.X), float.Lerp(Corner(0, 1), Corner(1, 1), blend.X), blend.Y);

        // With period 4, the right corner of column 3 wraps to 0 and reuses column 0's slope,
        // which closes the seam.
        float Corner(int right, int up) =>
            Vector2.Dot(offset - new Vector2(right, up), Slope((column + right) % period, (row + up) % period, seed));
    }

    private static uint Hash(int x, int y, int seed)
    {
        // Adding 1 keeps point (0, 0) with seed 0 from hashing to 0.
        uint hash = (uint)x * 0x9E3779B1 ^ (uint)y * 0x85EBCA77 ^ (uint)(seed + 1) * 0xC2B2AE3D;
        hash = (hash ^ hash >> 15) * 0x2C1B3C6D;
        hash = (hash ^ hash >> 12) * 0x297A2D39;
        return hash ^ hash >> 15;
    }
}
