/*
 * Skews the plane so that square cells split into triangles, then sums the fading contributions of
 * the three corners round the point, with slopes from Lattice.
 */
namespace Apsis.Planets;

/// <summary>Two-dimensional gradient noise on a triangular grid, with values in about [-1, 1].</summary>
public static class SimplexNoise
{
    private const float Skew = 0.36602540f;
    private const float Unskew = 0.21132487f;
    private const float ToUnitRange = 99.2f;

    public static float At(float x, float y)
    {
        float skew = (x + y) * Skew;
        int column = (int)MathF.Floor(x + skew), row = (int)MathF.Floor(y + skew);
        float unskew = (column + row) * Unskew;
        var offset = new Vector2(x - column + unskew, y - row + unskew);
        // Picks the triangle: offset (0.6, 0.2) takes corner (1, 0), and a tie takes (0, 1).
        int across = offset.X > offset.Y ? 1 : 0;
        return ToUnitRange * (Corner(0, 0) + Corner(across, 1 - across) + Corner(1, 1));

        float Corner(int right, int up)
        {
            var from = offset - new Vector2(right, up) + new Vector2((right + up) * Unskew);
            // A corner's influence ends at distance sqrt(0.5), the triangle's height, so nothing
            // jumps where the triangle changes.
            float reach = MathF.Max(0.5f - from.LengthSquared(), 0);
            return reach * reach * reach * reach * Vector2.Dot(from, Lattice.Slope(column + right, row + up, 0));
        }
    }
}
