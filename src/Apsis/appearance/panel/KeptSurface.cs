namespace Apsis;

/// <summary>A body's surface as the appearance panel found it.</summary>
public sealed class KeptSurface(CelestialBody body, ditiseenbs surface)
{
    private readonly Material orimaterial = surface.Material;
    private readonly bool oriheight = surface.Terrain.Enabled, followedTemperature = body.alwaysCalcTemp;
    private readonly Texture? heightmap = surface.Relief.Heightmap;
    private readonly double displacement = surface.Relief.Displacement;
    private readonly string heightPath = body.customheightpath;

    public static KeptSurface? Of(CelestialBody body) =>
        body.OwnSurface is { } surface ? new KeptSurface(body, surface) : null;

    /// <summary>Puts the material back, and its relief too unless a picture has been chosen for that since.</summary>
    /// <returns>Whether another material had taken its place.</returns>
    public bool Restore()
    {
        if (surface.Material == orimaterial)
            return false;

        surface.Wear(orimaterial);
        body.alwaysCalcTemp = followedTemperature;
        if (body.customheightpath.Length > 0)
            return true;

        (surface.Relief.Heightmap, surface.Relief.Displacement, body.customheightpath) = (heightmap, displacement, heightPath);
        surface.Terrain.SmallestTriangle = TriangleSizes.For(heightmap);
        surface.ShowTerrain(oriheight);
        return true;
    }
}
