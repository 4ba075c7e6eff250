namespace Apsis;

/// <summary>Says which material a body's surface name stands for.</summary>
/// <param name="Named">The surfaces that have a material of their own.</param>
/// <param name="Rocks">The maps that bodies without one of their own share out.</param>
/// <param name="Irregular">The mapped bodies whose shape is generated, and the diameter in km that it is generated for.</param>
/// <param name="AirHeights">The heights of the atmospheres that differ from the Earth's, where a body's radius is 0.5.</param>
public sealed record SurfaceCatalogue(
    Dictionary<string, string> Named, string[] Rocks, Dictionary<string, float> Irregular, Dictionary<string, float> AirHeights)
{
    private const float MoonRelief = 0.015f, RockBump = 0.045f;
    private const string Rubble = "rubble";
    private const string GroundPrefix = "ground of ";

    public static SurfaceCatalogue Known => field ??= DataFiles.Read<SurfaceCatalogue>("looks/surfaces.json");

    /// <summary>A body's material: its own, else bare ground from its maps.</summary>
    public Material MaterialOf(BodyFacts facts)
    {
        string surface = facts.Surface;
        if (Named.TryGetValue(surface, out string? name))
            return Materials.Get(name);
        return Ground(facts.Kind == Kinds.Comet ? Kinds.Comet : surface);
    }

    /// <summary>The material of a small body that nobody has mapped; always the same one for a name.</summary>
    public Material RockFor(string name) => Ground(Rocks[(gamemanager.stablehash(name) & 0xFFFF) % Rocks.Length]);

    /// <summary>The same, but grey rubble of the given colour unless that is clear.</summary>
    public Material RockFor(string name, Color tint)
    {
        if (tint.A <= 0)
            return RockFor(name);

        // These bodies are as dark as coal, and are shown as a camera exposed for them would.
        var material = Ground(Rubble);
        material.Color = (tint * MathF.Pow(Math.Max(tint.ToHsv().Value, 0.1f), -0.7f)) with { A = 1 };
        return material;
    }

    /// <summary>The surface material that a save names; nothing when this game has none of that name.</summary>
    public Material? MaterialNamed(string name)
    {
        if (Materials.Names.Contains(name))
            return Materials.Get(name) is var material && material.Has(SurfaceValues.Hills) ? material : null;

        string map = name.StartsWith(GroundPrefix, StringComparison.Ordinal) ? name[GroundPrefix.Length..] : "";
        return map == Path.GetFileName(map) && Textures.Exists(map) ? Ground(map) : null;
    }

    private Material Ground(string map)
    {
        // A body with a generated shape has no room for its map's relief, which then only shades it.
        bool ownRelief = map != Kinds.Comet && !Rocks.Contains(map) && !Irregular.ContainsKey(map);
        var material = Materials.Get("airless ground").Copy();
        material.Name = GroundPrefix + map;
        material.MainTexture = Textures.Get(map);
        material.Set(ownRelief ? SurfaceNames.OwnHeightMap : SurfaceValues.BumpMap, Textures.Get(map + "_height"));
        material.Set(ownRelief ? SurfaceNames.OwnDisplacement : SurfaceValues.Bump, ownRelief ? MoonRelief : RockBump);
        return material;
    }
}
