namespace Apsis.Planets;

/// <summary>
/// Lets the <see cref="Atmosphere"/> on the same object veil the ground while enabled, and further meshes with it.
/// </summary>
public sealed class AtmosphereHaze : Component
{
    private readonly List<MeshRenderer> renderers = [];

    /// <summary>The meshes besides the terrain that lie under this air.</summary>
    public IReadOnlyList<MeshRenderer> Renderers => renderers;

    public void Add(MeshRenderer renderer)
    {
        renderers.RemoveAll(known => known == renderer || known.IsDestroyed);
        renderers.Add(renderer);
    }

    public void Remove(MeshRenderer renderer) => renderers.Remove(renderer);
}
