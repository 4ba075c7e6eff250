namespace Apsis.Planets;

/// <summary>A material that the terrain on the same object is drawn with; further ones are drawn over the first.</summary>
public sealed class TerrainMaterial : Component
{
    public Material Material { get; set; } = null!;
}
