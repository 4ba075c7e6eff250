namespace Apsis;

public sealed partial class texturespanel
{
    /// <summary>How far a storm shell lies above the cloud shell, in the body's units.</summary>
    public const float StormLift = 0.01f;

    /// <summary>The sea's radius until something raises it.</summary>
    public const double UsualSeaRadius = 0.5066;

    /// <summary>The surface object of the body being edited.</summary>
    public SceneObject? bs;

    /// <summary>The surface materials of the bodies whose city lights are on.</summary>
    public readonly List<Material> mataardes = [];

    /// <summary>
    /// Gives the body under <paramref name="go"/> a surface and its relief; its sea and city lights follow the surface.
    /// </summary>
    public void verandermateriaal(SceneObject? go, Material material, Texture? heightmap, float displ)
    {
        var cb = go?.FindBelow<CelestialBody>() ?? go?.FindBelow<CelestialBody>(includeOff: true);
        if (cb != null && bs?.IsUnder(cb.Object) != true)
            bs = cb.OwnSurface?.Object;
        if (go == null || cb == null || bs == null)
        {
            Log.Error($"verandermateriaal: cb found={cb != null}, bs found={bs != null} on '{go?.Name ?? "null"}' - aborted");
            return;
        }

        if (MissingFrom(bs) is { Length: > 0 } missing)
        {
            Log.Error($"verandermateriaal: beteresphere '{bs.Name}' of '{cb.Root.Name}' missing:{missing} - aborted");
            return;
        }

        var surface = bs.Require<ditiseenbs>();
        RestoreOwnSurface(go, cb);
        Cover(surface, material, heightmap, displ);
        cb.customheightpath = "";
        MatchWater(cb, material, heightmap);
        FitShells(cb, surface);
        MatchCityLights(cb, material);
    }

    /// <summary>The scale of a cloud shell that clears the relief of a surface object.</summary>
    public float matenaanpassen(SceneObject bs)
    {
        var cb = bs.Parent!.Require<CelestialBody>();
        return bs.Require<ditiseenbs>().Material.Name switch
        {
            var name when !bs.On || name.Contains("aarde") => 0.51f,
            var name when name.Contains("Pluto") => 0.52f,
            var name when name.Contains("Phobos") || name.Contains("Deimos") => 0.7f,
            var name when name.Contains("mimas") => 0.515f,
            var name when name.Contains("Ceres") => cb.radius < 30 ? 0.52f : 0.51f,
            var name when name.Contains("Moon") => 0.52f,
            var name when name.Contains("terramars") || name.Contains("Mercury") => 0.515f,
            var name when name.Contains("dry Earth") || name.Contains("Mars") => 0.52f,
            var name when name.Contains("Earth") => 0.51f,
            _ => cb.exploded == Flags.Yes ? 0.52f : 0.505f,
        };
    }

    /// <summary>Collects <see cref="mataardes"/> again.</summary>
    public void checkmataardes()
    {
        mataardes.Clear();
        foreach (var cb in Scene.FindAll<CelestialBody>())
        {
            if (cb.Root.Tag is Tags.Star or Tags.Galaxy || cb.citylights == Flags.No)
                continue;

            if (FacesOf(cb) is { Count: > 0 } faces)
                mataardes.AddRange(faces.Select(face => face.Material));
            else if (cb.OwnSurface is { } surface)
                mataardes.Add(surface.Material);
        }
    }

    private static string MissingFrom(SceneObject surface)
    {
        return Lack<MeshRenderer>() + Lack<TerrainMaterial>() + Lack<TerrainHeightmap>() + Lack<TerrainPlanet>()
            + Lack<ditiseenbs>();

        string Lack<T>() where T : Component => surface.Get<T>() == null ? " " + typeof(T).Name : "";
    }

    private void RestoreOwnSurface(SceneObject go, CelestialBody cb)
    {
        veranderexploded(go, Flags.No);
        HideProceduralPlanet(cb);
    }

    private static void Cover(ditiseenbs surface, Material material, Texture? heightmap, float displacement)
    {
        surface.Wear(material.Copy());
        surface.Relief.Heightmap = heightmap ?? heightmapblack;
        surface.Relief.Displacement = heightmap == null ? 0 : displacement;
        if (heightmap == null)
            return;

        surface.Terrain.SmallestTriangle = TriangleSizes.For(heightmap);
        surface.ShowTerrain(true);
    }

    private void MatchWater(CelestialBody cb, Material material, Texture? heightmap)
    {
        if (cb.Object.FindBelow<Ocean>(includeOff: true) is not { } ocean)
            return;

        bool moonSeas = material.Name.Contains(SurfaceNames.TerraformedMoon);
        bool flooded = moonSeas || material.Name.Contains(SurfaceNames.TerraformedMars);

        // A sea stays on a surface with relief; one without would lie wholly drowned.
        if (flooded || material == bsnormalaarde)
            ocean.Radius = moonSeas ? 0.507 : UsualSeaRadius;
        else if (heightmap != null && heightmap != heightmapblack)
            return;

        ocean.Object.On = flooded && heightmap != null;
        cb.water = Flags.From(ocean.Object.On);
    }

    private void FitShells(CelestialBody cb, ditiseenbs surface)
    {
        float scale = matenaanpassen(surface.Object);

        // Custom clouds too: left as they were, the new relief could bury them.
        if (cb.wolken != Flags.No)
            cb.wolkenobject?.LocalScale = new Vector3(scale);
        if (cb.hurricane == Flags.Yes)
            cb.hurricaneobject?.LocalScale = new Vector3(scale + StormLift);
    }

    private void MatchCityLights(CelestialBody cb, Material material)
    {
        // These three materials come with their lights on; any other starts dark, as the record now says.
        (cb.citylights, cb.citylightintens) =
            material == bsnormalaarde ? ("earth", 3)
                : material == alien1 ? ("alien1", 20)
                : material == alien2 ? ("alien2", 20)
                : (Flags.No, 0);
        checkmataardes();
    }
}
