namespace Apsis.Rendering;

internal sealed class MeshDrawer : ComponentDrawer<MeshRenderer>
{
    /// <summary>A mesh with a smaller radius in pixels would only flicker; bodies are points of light by then.</summary>
    private const double SmallestRadius = 0.5;

    protected override void Collect(View view, MeshRenderer renderer)
    {
        Ball reach = renderer.Reach;
        if (renderer.Mesh is null || renderer.HasOwnDrawer || view.PixelRadius(reach) < SmallestRadius || !view.Sees(reach))
            return;

        view.Queue(this, renderer, renderer.DrawnMaterial.Queue, view.DistanceTo(reach.Centre), renderer.SortOrder);
    }

    protected override void Draw(View view, MeshRenderer renderer, int part) =>
        view.DrawMesh(renderer.Mesh!, renderer.DrawnMaterial, renderer.Object.ToWorld, renderer.Object);
}
