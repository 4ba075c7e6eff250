/*
 * Evaluates two kinds of seeded noise on a lattice of unit cells, one lane of a vector for each
 * point. Smooth and Cells both begin with Split, which reduces a coordinate to its fraction and
 * returns its cell as a multiple of a stride. Scatter then hashes a cell or corner into three
 * numbers, which serve Smooth as a slope, by way of Face and Slope, and Cells as the place of a
 * point. No state is kept, so the same point and seed give the same value.
 */
using System.Runtime.CompilerServices;
using Floats = System.Numerics.Vector<float>;
using Ints = System.Numerics.Vector<int>;

namespace Apsis.Bake;

/// <summary>Noise through space, several points at a time. Taken on a sphere, it has no seam and no pinched poles.</summary>
public static class Noise
{
    /// <summary>
    /// A step to the next cell is one addition of a stride, which stays right when the product
    /// overflows. The strides are odd, so different whole parts keep different products.
    /// </summary>
    private const int StrideX = 501125321, StrideY = 1136930381, StrideZ = 1720413743;

    /// <summary>Smooth gradient noise, within about -1 to 1.</summary>
    public static Floats Smooth(Floats x, Floats y, Floats z, int seed)
    {
        var x0 = Split(ref x, StrideX);
        var y0 = Split(ref y, StrideY);
        var z0 = Split(ref z, StrideZ);
        var ease = (X: Ease(x), Y: Ease(y));
        var near = Face(x0, y0, z0 ^ new Ints(seed), x, y, z, ease);
        // The stride is added before the seed is mixed in, so this face hashes exactly as the near
        // face of the next cell does, and the noise joins up.
        var far = Face(x0, y0, (z0 + new Ints(StrideZ)) ^ new Ints(seed), x, y, z - Floats.One, ease);
        return (near + (far - near) * Ease(z)) * 1.5f;
    }

    /// <summary>How much nearer the nearest of some scattered points is than the next: 0 on their cells' borders.</summary>
    public static Floats Cells(Floats x, Floats y, Floats z, int seed)
    {
        var x0 = Split(ref x, StrideX);
        var y0 = Split(ref y, StrideY);
        var z0 = Split(ref z, StrideZ);
        // Any start above the real squares will do: the point in the home cell is at most 0.95
        // away on each axis, a square below 2.71.
        Floats nearest = new(9), next = new(9);
        for (var neighbour = 0; neighbour < 27; neighbour++)
        {
            // The digits of the count in base 3 give the offsets: 13 is the home cell, 14 is (1,
            // 0, 0).
            int i = neighbour % 3 - 1, j = neighbour / 3 % 3 - 1, k = neighbour / 9 - 1;
            var cell = (x0 + new Ints(i * StrideX)) ^ (y0 + new Ints(j * StrideY)) ^ (z0 + new Ints(k * StrideZ));
            var (px, py, pz) = Scatter(cell ^ new Ints(seed));
            var dx = px * 0.45f + new Floats(i + 0.5f) - x;
            var dy = py * 0.45f + new Floats(j + 0.5f) - y;
            var dz = pz * 0.45f + new Floats(k + 0.5f) - z;
            var square = dx * dx + dy * dy + dz * dz;
            // Must come before nearest is updated: with 1 and 4 held, a square of 0.5 moves the
            // old 1 into next.
            next = Vector.MinNative(next, Vector.MaxNative(nearest, square));
            nearest = Vector.MinNative(nearest, square);
        }
        return Vector.SquareRoot(next) - Vector.SquareRoot(nearest);
    }

    /// <summary>Leaves the fraction in <paramref name="coordinate"/> and returns the whole part times the stride.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Ints Split(ref Floats coordinate, int stride)
    {
        // Floor, not truncation, keeps the fraction from 0 to 1 below zero too: -1.25 becomes -2
        // and 0.75.
        var whole = Vector.Floor(coordinate);
        coordinate -= whole;
        return Vector.ConvertToInt32Native(whole) * stride;
    }

    /// <summary>
    /// Its first and second derivatives are 0 at both ends, so no crease shows where cells meet.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Floats Ease(Floats t) => t * t * t * (t * (t * 6 - new Floats(15)) + new Floats(10));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Floats Face(Ints x0, Ints y0, Ints plane, Floats x, Floats y, Floats z, (Floats X, Floats Y) ease)
    {
        Ints x1 = x0 + new Ints(StrideX), y1 = y0 + new Ints(StrideY);
        var low = Slope(x0 ^ y0 ^ plane, x, y, z);
        low += (Slope(x1 ^ y0 ^ plane, x - Floats.One, y, z) - low) * ease.X;
        var high = Slope(x0 ^ y1 ^ plane, x, y - Floats.One, z);
        high += (Slope(x1 ^ y1 ^ plane, x - Floats.One, y - Floats.One, z) - high) * ease.X;
        return low + (high - low) * ease.Y;
    }

    /// <summary>
    /// The product is 0 at the corner itself, so Smooth passes through 0 at every lattice point.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Floats Slope(Ints corner, Floats x, Floats y, Floats z)
    {
        var (gx, gy, gz) = Scatter(corner);
        return gx * x + gy * y + gz * z;
    }

    /// <summary>Three numbers from -1 to 1 for each lattice point.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static (Floats, Floats, Floats) Scatter(Ints corner)
    {
        const float scale = 1f / int.MaxValue;
        var hash = corner * 0x27d4eb2d;
        hash = (hash ^ (hash >>> 15)) * 0x2c1b3c6d;
        // The shifts bring lower bits of the one hash to the top; the last number still has 14
        // bits.
        return (Vector.ConvertToSingle(hash) * scale, Vector.ConvertToSingle(hash << 9) * scale,
            Vector.ConvertToSingle(hash << 18) * scale);
    }
}
