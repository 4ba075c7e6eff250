namespace Apsis;

public sealed partial class texturespanel
{
    /// <summary>Makes the body's surface turn icy where it is cold and molten where it is hot.</summary>
    public void verandertemptext(SceneObject go)
    {
        var cb = BodyOf(go);
        if (TakeSurface(cb) is not { } surface)
            return;

        RestoreOwnSurface(go, cb);
        var old = surface.Material;
        if (!old.Name.Contains(SurfaceNames.Temperature))
            cb.orimat = old.Name;
        surface.Wear(TemperatureMaterialAfter(old));
        cb.textureCollection = TextureSelector.IdentifyTextures(surface.Material);
        cb.alwaysCalcTemp = true;
        cb.water = Flags.No;
        surface.Terrain.Ocean?.Object.On = false;
        surface.Terrain.Ocean?.Radius = UsualSeaRadius;
        checkmataardes();
    }

    /// <summary>The ground stays what it was, with its grain, seas and lights, and gains the cold and the hot texture.</summary>
    private Material TemperatureMaterialAfter(Material old)
    {
        var material = customtemptext.Copy();
        foreach (string name in Materials.Get("ground").Names.Concat([SurfaceValues.BumpMap, SurfaceValues.Bump]))
            material.CopyValueFrom(old, name);
        material.Set(TemperatureValues.HotTexture, lavaTex);
        return material;
    }
}
