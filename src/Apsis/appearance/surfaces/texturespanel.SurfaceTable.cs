namespace Apsis;

public sealed partial class texturespanel
{
    /// <summary>Puts on one of the panel's surfaces with the relief that belongs to it.</summary>
    public void ChooseSurface(SceneObject go, Material material)
    {
        var (heightmap, displacement) = ReliefOf(material);
        verandermateriaal(go, material, heightmap, displacement);
    }

    /// <summary>Puts a saved surface back, known by its material's name.</summary>
    public void selecteer2(SceneObject go, Material material)
    {
        bs = go.FindBelow<CelestialBody>(includeOff: true)?.OwnSurface?.Object;
        bool known = false;
        foreach (var (fragment, surface) in NamedSurfaces())
        {
            if (surface != null && material.Name.Contains(fragment))
            {
                ChooseSurface(go, surface);
                known = true;
            }
        }

        if (material.Name.Contains(SurfaceNames.Temperature))
        {
            verandertemptext(go);
        }
        else if (!known && material.Has(SurfaceValues.Hills) && bs?.Require<ditiseenbs>().Material.Name != material.Name)
        {
            // The alien worlds, and a copy of a moon that has a map of its own, must come back too.
            ChooseSurface(go, material);
        }
    }

    private (string Fragment, Material? Surface)[] NamedSurfaces() =>
    [
        ("Mercury", mercurius), ("Venus", venus), (SurfaceNames.Earth, bsnormalaarde), ("Terrain Mars", mars),
        ("Jupiter", jupiter), ("Saturn", saturn), ("Uranus", uranus), ("Neptune", neptune), ("Pluto", pluto), ("Lava", lava),
        ("Terrain Moon", moon), ("Io", io), ("Europa", europa), ("Callisto", callisto), ("Ganymede", ganymede), ("Ceres", ceres),
        ("Fictional 1", fictional1), ("Fictional 2", fictional2), ("Fictional 3", fictional3), ("Fictional 4", fictional4),
        ("Gaseous1", gas1), ("Gaseous2", gas2), ("Gaseous3", gas3), ("Gaseous4", gas4),
        (SurfaceNames.TerraformedMars, terramars), (SurfaceNames.TerraformedMoon, terramoon), ("dry Earth", drogeaarde),
        ("Dark Star", neutronstar), ("Alien1", packalien1),
    ];

    // A material names its own relief, except where a content pack may have brought a finer one.
    private (Texture Heightmap, float Displacement) ReliefOf(Material material)
    {
        float own = material.GetFloat(SurfaceNames.OwnDisplacement);
        if (material == bsnormalaarde)
            return (earthheight, gamemanager.settings.hdearth == 1 ? DLCManager.EarthRelief : own);
        if (material == mars)
            return (marsheight, gamemanager.settings.hdmars == 1 ? DLCManager.MarsRelief : own);
        if (material == moon)
            return (moonheight, gamemanager.settings.hdmoon == 1 ? DLCManager.MoonRelief : own);
        if (material == terramars)
            return (marsheight, own);
        if (material == packalien1)
            return (packalien1height ?? heightmapblack, 0.015f);
        return (material.GetTexture(SurfaceNames.OwnHeightMap) ?? heightmapblack, own);
    }
}
