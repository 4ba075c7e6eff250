namespace Apsis;

/// <summary>The smallest triangle sizes that the game gives its terrains.</summary>
public static class TriangleSizes
{
    public const double WithRelief = 0.0001f;
    public const double Flat = 1;

    public static double For(Texture? heightmap) => heightmap == texturespanel.heightmapblack ? Flat : WithRelief;
}
