namespace Apsis.Planets;

/// <summary>
/// A shell of cloud of radius 1 over its parent's terrain. The object's renderer has no mesh and only holds the material.
/// </summary>
public sealed class CloudLayer : Component
{
    /// <summary>Whether the shell darkens the ground below it.</summary>
    public bool CastsShadows { get; set; }

    /// <summary>The planet below.</summary>
    public TerrainPlanet? Terrain { get; set; }

    public Material Material => Object.Require<MeshRenderer>().DrawnMaterial;

    /// <summary>How opaque the thickest clouds are, whichever kind the material draws.</summary>
    public float Opacity => Material.Has(SurfaceValues.CloudAlpha) ? Material.GetFloat(SurfaceValues.CloudAlpha)
        : Material.Has(SurfaceValues.CloudIntensity) ? Material.GetFloat(SurfaceValues.CloudIntensity) : 1;

    /// <summary>Whether an impact is blowing a hole in these clouds.</summary>
    public bool IsStruck => Material.GetVector(SurfaceValues.CloudBlast).W > 0;

    protected override void OnSwitchedOn()
    {
        Terrain = Object.Parent?.FindBelow<TerrainPlanet>(includeOff: true);
        if (CastsShadows && Terrain != null)
            Terrain.Clouds = this;
    }
}
