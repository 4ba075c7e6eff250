namespace Apsis;

/// <summary>Says which material a body's surface name stands for.</summary>
/// <param name="Materials">The surfaces that have a material of their own.</param>
/// <param name="Rocks">The maps that bodies without one of their own share out.</param>
/// <param name="AirHeights">The heights of the atmospheres that differ from the Earth's, where a body's radius is 0.5.</param>
public sealed record SurfaceCatalogue(Dictionary<string, string> Materials, string[] Rocks, Dictionary<string, float> AirHeights)
{
    private const string HeightEnding = "_height";
    private const float MoonRelief = 0.015f, SmallMoonRelief = 0.03f, RockBump = 0.045f;

    public static SurfaceCatalogue Known => field ??= DataFiles.Read<SurfaceCatalogue>("looks/surfaces.json");

    /// <summary>The material of a surface name; any name without its own gets bare ground from its maps, or from a rock's.</summary>
    public Material MaterialOf(string surface, float radiusKm, bool comet)
    {
        if (Materials.TryGetValue(surface, out string? name))
            return Engine.Materials.Get(name);

        bool mapped = Textures.Exists(surface);
        string map = mapped ? surface : comet ? Kinds.Comet : Rocks[(gamemanager.stablehash(surface) & 0xFFFF) % Rocks.Length];
        var material = Engine.Materials.Get("airless ground").Copy();
        material.Name = "ground of " + surface;
        material.MainTexture = Textures.Get(map);

        // Rocks get their relief from their generated shape, so their map's craters only shade it.
        bool shaped = mapped && !comet;
        material.Set(shaped ? SurfaceNames.OwnHeightMap : SurfaceValues.BumpMap, Textures.Get(map + HeightEnding));
        float relief = 2 * radiusKm < gamemanager.RoundDiameter ? SmallMoonRelief : MoonRelief;
        material.Set(shaped ? SurfaceNames.OwnDisplacement : SurfaceValues.Bump, shaped ? relief : RockBump);
        return material;
    }
}
