namespace Apsis;

/// <summary>The appearance panel, and the service that changes how bodies look. This file holds its materials and maps.</summary>
public sealed partial class texturespanel : Component
{
    /// <summary>The height map of a surface without relief.</summary>
    public static readonly Texture heightmapblack = Texture.Plain(SurfaceNames.FlatMap, Color.Black, PixelFormat.Grey);

    /// <summary>The surfaces of the planets.</summary>
    public readonly Material mercurius = Materials.Get("Terrain Mercury"), venus = Materials.Get("Terrain Venus"),
        mars = Materials.Get("Terrain Mars"), jupiter = Materials.Get("Jupiter"), saturn = Materials.Get("Saturn"),
        uranus = Materials.Get("Uranus"), neptune = Materials.Get("Neptune");

    /// <summary>The Earth as it is, and with its seas drained.</summary>
    public readonly Material bsnormalaarde = Materials.Get(SurfaceNames.Earth), drogeaarde = Materials.Get("dry Earth");

    /// <summary>The surfaces of moons and dwarf planets.</summary>
    public readonly Material moon = Materials.Get("Terrain Moon"), io = Materials.Get("Io"), europa = Materials.Get("Europa"),
        callisto = Materials.Get("Callisto"), ganymede = Materials.Get("Ganymede"), pluto = Materials.Get("Terrain Pluto"),
        ceres = Materials.Get("Terrain Ceres");

    /// <summary>Mars and the Moon, made habitable.</summary>
    public readonly Material terramars = Materials.Get(SurfaceNames.TerraformedMars),
        terramoon = Materials.Get(SurfaceNames.TerraformedMoon);

    /// <summary>Invented worlds.</summary>
    public readonly Material fictional1 = Materials.Get("Fictional 1"), fictional2 = Materials.Get("Fictional 2"),
        fictional3 = Materials.Get("Fictional 3"), fictional4 = Materials.Get("Fictional 4"),
        alien1 = Materials.Get("Alien world 1"), alien2 = Materials.Get("Alien world 2"), lava = Materials.Get("Lava"),
        neutronstar = Materials.Get("Dark Star");

    /// <summary>Invented gas giants.</summary>
    public readonly Material gas1 = Materials.Get("Gaseous1"), gas2 = Materials.Get("Gaseous2"), gas3 = Materials.Get("Gaseous3"),
        gas4 = Materials.Get("Gaseous4");

    /// <summary>What the user's own picture is shown with, and the surface that follows the temperature.</summary>
    public readonly Material custom = Materials.Get("Custom"), customtemptext = Materials.Get(SurfaceNames.Temperature);

    /// <summary>What the user's own picture of a galaxy is shown with.</summary>
    public readonly Material customgalaxy = GalaxyLook.MaterialOf(Flags.Custom);

    /// <summary>Clouds from a map, and clouds of the user's own making.</summary>
    public readonly Material normalewolken = Materials.Get("clouds"), customwolken = Materials.Get("custom clouds");

    /// <summary>Height maps that the content packs replace.</summary>
    public Texture earthheight = Textures.Get("earth_height"), marsheight = Textures.Get("mars_height"),
        moonheight = Textures.Get("moon_height");

    /// <summary>The relief of the Earth without its oceans.</summary>
    public readonly Texture drogeaardeheight = Textures.Get("drogeaarde_height");

    /// <summary>The night maps.</summary>
    public readonly Texture citylightsearth = Textures.Get("earth_night"), citylightsalien = Textures.Get("alien1_night"),
        citylightsalien2 = Textures.Get("alien2_night"), citylightsalien3 = Textures.Get("alien3_night");

    public readonly Texture lavaTex = Textures.Get("lava");

    /// <summary>The free content pack's world; empty until that pack is active.</summary>
    public Material? packalien1;

    /// <inheritdoc cref="packalien1"/>
    public Texture? packalien1height;

    /// <summary>The templates of the cloud shell and the storm shell.</summary>
    public SceneObject wolken = null!, hurricane = null!;

    /// <summary>The Earth's material, under the name that the content packs know it by.</summary>
    public Material earth => bsnormalaarde;
}
