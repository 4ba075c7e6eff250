namespace Apsis;

public sealed partial class texturespanel
{
    /// <summary>The angular radius in radians, and the depth, of the crater that the panel makes.</summary>
    private const float CraterWidth = 0.2f, CraterDepth = -0.12f;

    /// <summary>The night maps, by the names that a body's record knows them by.</summary>
    public (string Kind, Texture Map)[] NightMaps =>
        [("earth", citylightsearth), ("alien1", citylightsalien), ("alien2", citylightsalien2), ("alien3", citylightsalien3)];

    /// <summary>Lights the night side with one of the <see cref="NightMaps"/>, or switches whichever lights are on off.</summary>
    public void verandercitylights(SceneObject go, Texture? citylights, float intensity, Color kleur)
    {
        var cb = BodyOf(go);
        if (TakeSurface(cb) is not { } surface)
            return;

        bool on = cb.citylights == Flags.No;
        cb.citylightintens = on ? intensity : 0;
        cb.citylights = on ? NightKindOf(citylights) : Flags.No;
        if (on)
        {
            cb.citylightcolor = kleur;
            surface.Material.Set(SurfaceValues.NightKind, citylights == citylightsearth ? 0 : 1);
        }

        Light(surface.Material, SurfaceValues.NightMap, SurfaceValues.NightBrightness);
        foreach (var face in FacesOf(cb))
            Light(face.Material, PlanetValues.NightMap, PlanetValues.NightBrightness);
        checkmataardes();

        void Light(Material ground, string map, string brightness)
        {
            ground.Set(brightness, cb.citylightintens);
            if (!on)
                return;
            ground.Set(map, citylights);
            ground.Set(SurfaceValues.NightTint, kleur);
        }
    }

    /// <summary>Makes a crater at the point that faces the camera, or clears all craters when there is one.</summary>
    public void verandercrater(SceneObject go)
    {
        var cb = BodyOf(go);
        if (TakeSurface(cb) is not { } surface || cb.Object.Get<cratercontrol>() is not { } craters)
            return;

        surface.ShowTerrain(true);
        SlowTime();
        craters.crateruv = craters.GetUVCoordinates(surface.Object, gm.va.Object.ExactPosition);
        if (craters.craterwidth != 0)
        {
            surface.Terrain.SmallestTriangle = TriangleSizes.For(surface.Relief.Heightmap);
            craters.Clear();
            return;
        }

        surface.Terrain.SmallestTriangle = TriangleSizes.WithRelief;
        (craters.craterwidth, craters.craterheight) = (CraterWidth, CraterDepth);
        craters.updatecrater();
    }

    private string NightKindOf(Texture? map) => Array.Find(NightMaps, night => night.Map == map).Kind ?? Flags.No;

    /// <summary>Makes the body's surface, if it has one, the one being edited.</summary>
    private ditiseenbs? TakeSurface(CelestialBody cb)
    {
        var surface = cb.OwnSurface;
        bs = surface?.Object;
        return surface;
    }
}
