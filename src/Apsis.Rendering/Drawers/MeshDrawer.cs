namespace Apsis.Rendering;

internal sealed class MeshDrawer : ComponentDrawer<MeshRenderer>
{
    /// <summary>A mesh with a smaller radius in pixels would only flicker; bodies are points of light by then.</summary>
    private const double SmallestRadius = 0.5;

    protected override void Collect(View view, MeshRenderer renderer)
    {
        Ball reach = renderer.Reach;
        if (renderer.Mesh is null || view.PixelRadius(reach) < SmallestRadius || !view.Sees(reach))
            return;

        double distance = view.DistanceTo(reach.Centre);
        for (int part = 0; part <= renderer.Overlays.Length; part++)
            view.Queue(this, renderer, MaterialOf(renderer, part).Queue, distance, renderer.SortOrder, part);
    }

    protected override void Draw(View view, MeshRenderer renderer, int part) =>
        view.DrawMesh(renderer.Mesh!, MaterialOf(renderer, part), renderer.Object.ToWorld, renderer.Object);

    private static Material MaterialOf(MeshRenderer renderer, int part) =>
        part == 0 ? renderer.DrawnMaterial : renderer.Overlays[part - 1];
}
