namespace Apsis;

/// <summary>The names of materials and maps that the game recognises surfaces by; saves store them as they stand.</summary>
public static class SurfaceNames
{
    public const string Earth = "Earthmetheight";
    public const string TerraformedMars = "terraMars";
    public const string TerraformedMoon = "terraMoon";
    public const string Temperature = "CustomTemp";

    /// <summary>The height map of a surface without relief.</summary>
    public const string FlatMap = "heightblack";

    /// <summary>The values in which a surface material names its own height map and the height of its relief.</summary>
    public const string OwnHeightMap = "_HeightMap", OwnDisplacement = "_Displacement";
}
