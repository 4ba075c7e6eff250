using System.Runtime.CompilerServices;

namespace Apsis;

/// <summary>Three-dimensional simplex noise, with values in about [-1, 1]. Saved planets depend on its exact pattern.</summary>
public static class SpaceNoise
{
    private const float Skew = 1f / 3, Unskew = 1f / 6;

    /// <summary>The twelve directions from a cube's centre to the middles of its edges.</summary>
    private static readonly Vector3[] Grad3 =
    [
        new(1, 1, 0), new(-1, 1, 0), new(1, -1, 0), new(-1, -1, 0), new(1, 0, 1), new(-1, 0, 1),
        new(1, 0, -1), new(-1, 0, -1), new(0, 1, 1), new(0, -1, 1), new(0, 1, -1), new(0, -1, -1),
    ];

    /// <summary>The direction that each entry of the permutation picks.</summary>
    private static readonly Vector4[] Slopes = [.. Source.ToArray().Select(entry => new Vector4(Grad3[entry % Grad3.Length], 0))];

    /// <summary>Where a cell's four corners lie along the axis with the shortest, the middle and the longest offset.</summary>
    private static readonly Vector4[] Corners =
    [
        .. new Vector4[] { new(0, 0, 0, 1), new(0, 0, 1, 1), new(0, 1, 1, 1) }
            .Select(steps => steps - new Vector4(0, 1, 2, 3) * Unskew),
    ];

    /// <summary>The customary permutation of gradient noise.</summary>
    private static ReadOnlySpan<byte> Source =>
    [
        151, 160, 137, 91, 90, 15, 131, 13, 201, 95, 96, 53, 194, 233, 7, 225, 140, 36, 103, 30, 69, 142, 8, 99, 37, 240,
        21, 10, 23, 190, 6, 148, 247, 120, 234, 75, 0, 26, 197, 62, 94, 252, 219, 203, 117, 35, 11, 32, 57, 177, 33, 88,
        237, 149, 56, 87, 174, 20, 125, 136, 171, 168, 68, 175, 74, 165, 71, 134, 139, 48, 27, 166, 77, 146, 158, 231, 83,
        111, 229, 122, 60, 211, 133, 230, 220, 105, 92, 41, 55, 46, 245, 40, 244, 102, 143, 54, 65, 25, 63, 161, 1, 216,
        80, 73, 209, 76, 132, 187, 208, 89, 18, 169, 200, 196, 135, 130, 116, 188, 159, 86, 164, 100, 109, 198, 173, 186,
        3, 64, 52, 217, 226, 250, 124, 123, 5, 202, 38, 147, 118, 126, 255, 82, 85, 212, 207, 206, 59, 227, 47, 16, 58,
        17, 182, 189, 28, 42, 223, 183, 170, 213, 119, 248, 152, 2, 44, 154, 163, 70, 221, 153, 101, 155, 167, 43, 172, 9,
        129, 22, 39, 253, 19, 98, 108, 110, 79, 113, 224, 232, 178, 185, 112, 104, 218, 246, 97, 228, 251, 34, 242, 193,
        238, 210, 144, 12, 191, 179, 162, 241, 81, 51, 145, 235, 249, 14, 239, 107, 49, 192, 214, 31, 181, 199, 106, 157,
        184, 84, 204, 176, 115, 121, 50, 45, 127, 4, 150, 254, 138, 236, 205, 93, 222, 114, 67, 29, 24, 72, 243, 141, 128,
        195, 78, 66, 215, 61, 156, 180,
    ];

    public static float Evaluate(Vector3 point)
    {
        float skew = (point.X + point.Y + point.Z) * Skew;
        float cellX = MathF.Floor(point.X + skew), cellY = MathF.Floor(point.Y + skew), cellZ = MathF.Floor(point.Z + skew);
        float unskew = (cellX + cellY + cellZ) * Unskew;
        float x = point.X - cellX + unskew, y = point.Y - cellY + unskew, z = point.Z - cellZ + unskew;
        int i = Whole(cellX), j = Whole(cellY), k = Whole(cellZ);

        // The way to the cell's far corner goes along the longest offset first and the shortest last.
        int xy = x >= y ? 1 : 0, yz = y >= z ? 1 : 0, xz = x >= z ? 1 : 0;
        int rankX = xy + xz, rankY = 1 - xy + yz, rankZ = 2 - xz - yz;
        Vector4 a = Slope(i, j, k), b = Slope(i + (rankX >> 1), j + (rankY >> 1), k + (rankZ >> 1));
        Vector4 c = Slope(i + ((rankX + 1) >> 1), j + ((rankY + 1) >> 1), k + ((rankZ + 1) >> 1)), d = Slope(i + 1, j + 1, k + 1);

        // From here on each of the four corners has a lane of its own.
        Vector4 dx = new Vector4(x) - Corners[rankX], dy = new Vector4(y) - Corners[rankY], dz = new Vector4(z) - Corners[rankZ];
        Vector4 reach = Vector4.MaxNative(new Vector4(0.6f) - dx * dx - dy * dy - dz * dz, Vector4.Zero);
        Vector4 rise = dx * new Vector4(a.X, b.X, c.X, d.X) + dy * new Vector4(a.Y, b.Y, c.Y, d.Y)
            + dz * new Vector4(a.Z, b.Z, c.Z, d.Z);
        reach *= reach;
        return 32 * Vector4.Sum(reach * reach * rise);
    }

    /// <summary>Pushes a point aside by three unrelated noises.</summary>
    public static Vector3 Warp(Vector3 point, float frequency, float strength)
    {
        if (strength == 0)
            return point;

        Vector3 q = point * frequency;
        var push = new Vector3(
            Evaluate(q), Evaluate(q + new Vector3(5.2f, 1.3f, 0)), Evaluate(q + new Vector3(1.7f, 9.2f, 3.1f)));
        return point + strength * push;
    }

    private static int Whole(float number) => float.ConvertToIntegerNative<int>(number);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector4 Slope(int i, int j, int k) => Slopes[(i + Source[(j + Source[k & 255]) & 255]) & 255];
}
