namespace Apsis;

/// <summary>The names of the values of a procedural planet's material.</summary>
public static class PlanetValues
{
    /// <summary>The colour table: a row for each biome, the ocean in its left half and the land in its right.</summary>
    public const string Colours = "_texture";

    /// <summary>The elevations that the two ends of the colour table stand for.</summary>
    public const string ElevationRange = "_elevationMinMax";

    /// <summary>1 for a gas giant and for an asteroid, else 0.</summary>
    public const string GasGiant = "_gasgiant", Asteroid = "_asteroid";

    /// <summary>The radius of elevation 0.</summary>
    public const string SeaLevel = "_seaLevel";

    /// <summary>The offset (x, y, z) and the strength (w) of the grain that is too fine for the mesh.</summary>
    public const string Grain = "_grain";

    /// <summary>The night map and its brightness.</summary>
    public const string NightMap = "_NightMap", NightBrightness = "_intensity";
}
