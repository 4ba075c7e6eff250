namespace Apsis.Engine;

/// <summary>Draws a mesh at its object.</summary>
public sealed class MeshRenderer : Renderer
{
    /// <summary>Shared between copies of the object: assign another instead of changing it.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>Whether the drawer of another component draws this mesh, as a planet's does to give it air and seas.</summary>
    public bool HasOwnDrawer { get; set; }

    public override Ball Reach => Ball.Around(Object.ToWorld, Mesh?.Bounds.Centre ?? default, Mesh?.Radius ?? 0);

    protected override string DefaultMaterial => Materials.Lit;
}
