namespace Apsis.Engine;

/// <summary>Makes the ring drawn on its object, in the local xz plane, shade the things under the same root.</summary>
/// <remarks>The ring's material gives the shadow: the alpha of its main texture from the inner to the outer edge.</remarks>
public sealed class ShadowRing : Component
{
    /// <summary>The material value that holds the inner and outer radius, in the object's own units.</summary>
    public const string EdgesName = "_RingEdges";

    public MeshRenderer Ring { get; set; } = null!;

    /// <summary>Whether a stretch of the scene passes between the ring's edges.</summary>
    public bool Crosses(Double3 from, Double3 stretch)
    {
        Affine toWorld = Object.ToWorld;
        Double3 start = toWorld.InversePoint(from), along = toWorld.InverseVector(stretch);
        double share = -start.Y / along.Y, radius = (start + along * share).Length();
        Vector4 edges = Ring.DrawnMaterial.GetVector(EdgesName);
        return share is > 0 and < 1 && radius > edges.X && radius < edges.Y;
    }
}
