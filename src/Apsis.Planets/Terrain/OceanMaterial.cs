namespace Apsis.Planets;

/// <summary>The colours, glow and clearness of the <see cref="Ocean"/> on the same object.</summary>
public sealed class OceanMaterial : Component
{
    public Material Material { get; set; } = null!;
}
