namespace Apsis.Rendering;

/// <summary>Draws the far side of each decal's box; its shader finds the surface inside from the depth buffer.</summary>
internal sealed class DecalDrawer : ComponentDrawer<DecalProjector>
{
    private const double SmallestRadius = 1;

    protected override void Collect(View view, DecalProjector decal)
    {
        Ball reach = decal.Reach;
        if (decal.Fade > 0 && view.PixelRadius(reach) >= SmallestRadius && view.Sees(reach))
            view.Queue(this, decal, DrawQueue.Decal, sortOrder: decal.SortOrder);
    }

    protected override void Draw(View view, DecalProjector decal, int part)
    {
        Material material = decal.DrawnMaterial;
        Shader shader = view.Use(material);
        view.Gpu.SetState(material.Blend, Cull.Front);
        view.Place(shader, decal.Box);
        view.Light(shader, decal.Reach, decal.Object);
        shader.Set("u_Fade", decal.Fade);
        view.Gpu.Meshes.Draw(Meshes.Box);
    }
}
