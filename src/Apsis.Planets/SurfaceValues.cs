namespace Apsis.Planets;

/// <summary>The names of the material values that code reads or writes on surfaces, seas and clouds.</summary>
public static class SurfaceValues
{
    /// <summary>How tall the hills are that the terrain adds below the height map's resolution; 1 is rugged.</summary>
    public const string Hills = "_Hills";

    /// <summary>1 for ground strewn with small craters, 0 for weathered ground.</summary>
    public const string Pitted = "_Pitted";

    /// <summary>0 leaves out the grain of the ground close by.</summary>
    public const string HasDetail = "_HasDetailR";

    /// <summary>A height map that only shades, and how tall it seems.</summary>
    public const string BumpMap = "_BumpMap", Bump = "_Bump";

    /// <summary>
    /// The night map, its brightness and tint, and whether it is tinted outright (1) or keeps its own colours (0).
    /// </summary>
    public const string NightMap = "_EmissionMap", NightBrightness = "_citylintens", NightTint = "_Colorcl",
        NightKind = "_selector";

    /// <summary>White where the colour map shows water.</summary>
    public const string WaterMask = "_SpecularMap";

    /// <summary>The temperature: 0 at 270 K and 1 more for each 50 K.</summary>
    public const string PlanetState = "_PlanetState";

    /// <summary>The crater overlay's angular diameter in radians, and its centre as a map coordinate.</summary>
    public const string CraterWidth = "_width", CraterCentre = "_center";

    /// <summary>A sea's colour where it is deep, its glow, and how far one sees into it.</summary>
    public const string DeepColor = "_DeepColor", SeaGlow = "_Emission", SeaClearness = "_OpacityRange";

    /// <summary>The opacity of clouds from a map, and of custom clouds.</summary>
    public const string CloudIntensity = "_CloudIntensity", CloudAlpha = "_Cloudalpha";

    /// <summary>
    /// The hole that an impact blows in a cloud shell: map coordinate, angular radius, 1 while it grows; and its direction.
    /// </summary>
    public const string CloudBlast = "_CldBlast", CloudBlastDirection = "_CldBlastDir";
}
