namespace Apsis.Planets;

/// <summary>The shape of a loose stone.</summary>
public static class Stones
{
    private const int Sides = 5;

    /// <summary>
    /// The height and width of each ring of corners. The last lies underground, since a mesh strays from the true ground.
    /// </summary>
    private static readonly (float Height, float Width)[] Rings = [(0.62f, 0.72f), (-0.5f, 1.15f)];

    /// <summary>Adds a stone of about this radius.</summary>
    /// <param name="next">Draws a number from 0 to 1.</param>
    /// <param name="corner">Makes the vertex at an offset from the stone's foot, given its height in radii.</param>
    public static void AddStone(
        this MeshBuilder builder, Vector3 up, float radius, Func<float> next, Func<Vector3, float, int> corner)
    {
        var frame = Quaternion.Between(Vector3.Up, up) * Quaternion.Euler(0, 360 * next(), 0);
        var size = new Vector3(0.8f + 0.6f * next(), 0.6f + 0.5f * next(), 0.9f) * radius;
        int top = corner(frame * (new Vector3(0.5f * next() - 0.25f, 0.9f, 0.1f) * size), 1);
        foreach (var (ring, (height, width)) in Rings.Index())
        {
            for (int i = 0; i < Sides; i++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * (i + 0.5f * ring + 0.5f * next()) / Sides);
                corner(frame * (new Vector3(cos * width, height, sin * width) * (0.7f + 0.55f * next()) * size), height);
            }
        }

        for (int i = 0; i < Sides; i++)
        {
            int here = top + 1 + i, beside = top + 1 + (i + 1) % Sides;
            builder.Triangle(top, beside, here);
            builder.Triangle(here, beside, here + Sides);
            builder.Triangle(beside, beside + Sides, here + Sides);
        }
    }

    /// <summary>The share of the largest size that a stone has for a number from 0 to 1: most are small.</summary>
    public static float Size(float chance) => 0.16f + 0.84f * MathF.Pow(chance, 5);
}
