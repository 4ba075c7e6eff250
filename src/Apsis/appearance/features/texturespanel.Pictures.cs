namespace Apsis;

public sealed partial class texturespanel
{
    /// <summary>The height of the relief that a picture gives, where the body's radius is 0.5.</summary>
    public const float PictureRelief = 0.03f;

    /// <summary>Lets the user pick a picture for the body's surface.</summary>
    public void verandercustomtex(SceneObject go) => Pick(go, PictureUse.Surface, (cb, picture, path) =>
    {
        WearPicture(cb, picture);
        cb.custompath = path;
    });

    /// <summary>Lets the user pick a picture for the body's relief; its light parts are the high ones.</summary>
    public void verandercustomheight(SceneObject go)
    {
        TakeSurface(BodyOf(go))?.ShowTerrain(true);
        Pick(go, PictureUse.Relief, (cb, picture, path) =>
        {
            WearRelief(cb, picture);
            cb.customheightpath = path;
        });
    }

    /// <summary>Lets the user pick a picture for the body's galaxy.</summary>
    public void verandercustomgalaxy(SceneObject go) => Pick(go, PictureUse.Galaxy, (cb, picture, path) =>
    {
        WearGalaxy(cb, picture);
        cb.custompath = path;
    });

    public void WearPicture(CelestialBody cb, Texture picture)
    {
        if (TakeSurface(cb) is not { } surface)
            return;

        RestoreOwnSurface(cb.Root, cb);

        LayOver(cb, surface, custom.Copy());
        surface.Material.MainTexture = picture;
        FollowSurface(cb, surface);
        ClearPictureRelief(cb);
    }

    /// <summary>Whether the material of this name lies over another surface, whose relief it leaves in place.</summary>
    public bool IsCover(string name) =>
        name == custom.Name || name == gm.deadplanet.Name || name.Contains(SurfaceNames.Temperature);

    /// <summary>Puts a cover on. The body keeps the name of the surface underneath, by which a save finds the relief.</summary>
    public void LayOver(CelestialBody cb, ditiseenbs surface, Material cover)
    {
        if (!IsCover(surface.Material.Name))
            cb.orimat = surface.Material.Name;
        surface.Wear(cover);
    }

    /// <param name="heightmap">A grey picture.</param>
    public void WearRelief(CelestialBody cb, Texture heightmap)
    {
        if (TakeSurface(cb) is not { } surface)
            return;

        RestoreOwnSurface(cb.Root, cb);
        (surface.Relief.Heightmap, surface.Relief.Displacement) = (heightmap, PictureRelief);
        surface.Terrain.SmallestTriangle = TriangleSizes.WithRelief;
        surface.ShowTerrain(true);
        ClearPictureRelief(cb);
    }

    public void WearGalaxy(CelestialBody cb, Texture picture)
    {
        var material = customgalaxy.Copy();
        material.Set(LookValues.GalaxyPicture, picture);
        verandergalaxy(cb.Root, Flags.Custom, material);
    }

    /// <summary>No rule by the material's name knows how high a picture's mountains are.</summary>
    private static void ClearPictureRelief(CelestialBody cb)
    {
        if (cb.bs?.Relief.Displacement == PictureRelief)
            LiftShells(cb, (float)TerrainShape.BaseRadius + PictureRelief);
    }

    /// <summary>The answer may be long in coming: it goes to the body of now, unless its scene has ended by then.</summary>
    private void Pick(SceneObject go, PictureUse use, Action<CelestialBody, Texture, string> wear)
    {
        var cb = BodyOf(go);
        Host.Current.PickImage(path =>
        {
            Log.Info($"Image path: {path}");
            if (path is null || cb.IsDestroyed || use.Import(path, cb.naam) is not { } picture)
                return;
            wear(cb, picture, path);
            MarkFeatures();
        });
    }
}
