namespace Apsis;

/// <summary>Gives a planet, moon or rock its surface, and the sea and air that every such body can be given.</summary>
public static class PlanetLook
{
    public const string SurfaceName = "beteresphere";

    /// <summary>A map's longitude 0 lies this many degrees from the surface object's +x towards its +z.</summary>
    private const float MapMeridian = 180;

    private const float GeneratedSeaLevel = 0.492f;

    /// <summary>Slow enough for the ground of a spinning planet to keep the day's warmth through the night.</summary>
    private const float CoolDownRate = 0.12f;

    public static void Dress(CelestialBody cb, BodyFacts facts)
    {
        var surface = AddSurface(cb.Object, facts);
        surface.Terrain.Ocean = AddOcean(cb.Object);
        surface.Terrain.Air = AddAtmosphere(cb, facts, surface.Terrain);
        cb.Object.Add(new cratercontrol());
        cb.planet = AddGenerator(cb.Object, surface.Object);
        cb.citylightintens = surface.Material.GetFloat(SurfaceValues.NightBrightness);
        if (facts.Clouds)
            cb.wolkenobject = WeatherShells.Clouds(new SceneObject(WeatherShells.CloudName, cb.Object));
    }

    /// <summary>Puts a material on a surface, with the relief that the material names.</summary>
    public static void Resurface(ditiseenbs surface, Material material)
    {
        surface.Wear(material);
        surface.Relief.Heightmap = material.GetTexture(SurfaceNames.OwnHeightMap) ?? texturespanel.heightmapblack;
        surface.Relief.Displacement = material.GetFloat(SurfaceNames.OwnDisplacement);
        surface.Terrain.SmallestTriangle = TriangleSizes.For(surface.Relief.Heightmap);
    }

    /// <summary>Makes an object a terrain, with the plain sphere that can stand in for it.</summary>
    public static TerrainPlanet AddGround(SceneObject surface)
    {
        surface.Add(new MeshRenderer { Mesh = Meshes.Sphere, Enabled = false, HasOwnDrawer = true });
        surface.Add(new TerrainMaterial());
        surface.Add(new TerrainMaterial { Material = Materials.Get("crater overlay"), Enabled = false });
        var terrain = surface.Add(new TerrainPlanet());
        surface.Add(new TerrainHeightmap());
        return terrain;
    }

    /// <summary>Makes an object air like the Earth's over a terrain.</summary>
    public static Atmosphere AddAir(SceneObject shell, TerrainPlanet terrain)
    {
        shell.Add(new AtmosphereHeight());
        shell.Add(new AtmosphereColors());
        shell.Add(new AtmosphereHaze());
        shell.Add(new ditiseenatmosphere());
        return shell.Add(new Atmosphere { Terrain = terrain });
    }

    private static ditiseenbs AddSurface(SceneObject body, BodyFacts facts)
    {
        var surface = new SceneObject(SurfaceName, body)
        {
            Layer = Layers.Ground,
            LocalRotation = Quaternion.Euler(0, MapMeridian - facts.Meridian, 0),
        };
        AddGround(surface);
        surface.Add(new PlanetTemperatureMapGenerator { Enabled = false, coolDownRate = CoolDownRate });
        var marker = surface.Add(new ditiseenbs());
        Resurface(marker, SurfaceCatalogue.Known.MaterialOf(facts));
        return marker;
    }

    // Turned as the surface is, so that a crater lies in the same place on both, and with its sea level on the floor of the air.
    private static Planet AddGenerator(SceneObject body, SceneObject surface) => new SceneObject("generated planet", body)
    {
        On = false,
        LocalRotation = surface.LocalRotation,
        LocalScale = new Vector3(0.5f / GeneratedSeaLevel),
    }.Add<Planet>();

    /// <summary>Adds a sea that is switched off.</summary>
    public static Ocean AddOcean(SceneObject body)
    {
        var ocean = new SceneObject("ocean", body) { On = false };
        var material = Materials.Get("ocean");
        ocean.Add(new MeshRenderer { Material = material, Enabled = false });
        ocean.Add(new OceanMaterial { Material = material });
        ocean.Add(new colortest());
        return ocean.Add(new Ocean { Radius = texturespanel.UsualSeaRadius });
    }

    private static Atmosphere AddAtmosphere(CelestialBody cb, BodyFacts facts, TerrainPlanet terrain)
    {
        var shell = new SceneObject("atmosphere", cb.Object) { On = cb.atmosfeer };
        var air = AddAir(shell, terrain);
        var (height, colors) = (shell.Require<AtmosphereHeight>(), shell.Require<AtmosphereColors>());
        shell.Add(new Aurora { Enabled = facts.Surface == "earth" });
        shell.Add(new LightningSpawner { Enabled = false });
        if (SurfaceCatalogue.Known.AirHeights.TryGetValue(facts.Surface, out float own))
            height.Near = height.Far = own;
        if (facts.Atmosphere == null)
            return air;

        colors.Paint(cb.atmosfeercolor);
        air.Thicken(facts.Greenhouse + Atmosphere.Vacuum);

        // A giant's map already shows its cloud tops, so its air only softens the limb.
        if (terrain.Ground.Material.GetFloat(SurfaceValues.Hills) == 0)
            (air.InnerFog, colors.InnerSharpness) = (Atmosphere.NoInnerFog, 12);
        return air;
    }
}
