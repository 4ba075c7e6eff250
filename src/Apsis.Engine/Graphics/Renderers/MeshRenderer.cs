namespace Apsis.Engine;

/// <summary>Draws a mesh at its object.</summary>
public sealed class MeshRenderer : Renderer
{
    /// <summary>Shared between copies of the object: assign another instead of changing it.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>Further materials, with each of which the mesh is drawn once more.</summary>
    public Material[] Overlays { get; set; } = [];

    public override Ball Reach => Ball.Around(Object.ToWorld, Mesh?.Bounds.Centre ?? default, Mesh?.Radius ?? 0);

    protected override string DefaultMaterial => Materials.Lit;
}
