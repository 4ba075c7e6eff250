namespace Apsis.Engine;

/// <summary>Makes the ring drawn on its object, in the local xz plane, shade the things under the same root.</summary>
/// <remarks>The ring's material gives the shadow: the alpha of its main texture from the inner to the outer edge.</remarks>
public sealed class ShadowRing : Component
{
    /// <summary>The material value that holds the inner and outer radius, in the object's own units.</summary>
    public const string EdgesName = "_RingEdges";

    public MeshRenderer Ring { get; set; } = null!;
}
