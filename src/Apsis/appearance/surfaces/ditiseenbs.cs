namespace Apsis;

/// <summary>Marks a body's surface object, which is drawn as a terrain or, when that is disabled, as a plain sphere.</summary>
public sealed class ditiseenbs : Component
{
    public MeshRenderer Sphere => Object.Require<MeshRenderer>();

    public TerrainPlanet Terrain => Object.Require<TerrainPlanet>();

    public TerrainHeightmap Relief => Object.Require<TerrainHeightmap>();

    /// <summary>The material that is on show.</summary>
    public Material Material => Terrain.Enabled ? Terrain.Ground.Material : Sphere.Material;

    /// <summary>Hands the sphere's material to the terrain, so that both show the same one.</summary>
    public void bindmaterial() => Terrain.Ground.Material = Sphere.Material;

    /// <summary>Puts a material on both the sphere and the terrain; one from the library is copied first.</summary>
    public void Wear(Material material)
    {
        Sphere.Material = material;
        bindmaterial();
    }

    /// <summary>Draws the terrain, or the plain sphere in its place.</summary>
    public void ShowTerrain(bool shown) => (Terrain.Enabled, Sphere.Enabled) = (shown, !shown);

    protected override void OnSwitchedOn() => bindmaterial();
}
