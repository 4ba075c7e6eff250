namespace Apsis.Engine;

/// <summary>Makes its object eclipse starlight, as a sphere. Things under the same root are spared, except rings.</summary>
public sealed class ShadowSphere : Component
{
    /// <summary>In the object's own units.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>The light that an atmosphere bends into the shadow.</summary>
    public Color UmbraGlow { get; set; } = Color.Black;
}
