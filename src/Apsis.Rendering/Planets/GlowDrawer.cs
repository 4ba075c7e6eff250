namespace Apsis.Rendering;

/// <summary>
/// What aurorae, lightning and prominences share: they glow by themselves and are left out when small on screen.
/// </summary>
internal abstract class GlowDrawer<T>(double smallestRadius) : ComponentDrawer<T>
    where T : Renderer
{
    protected override void Collect(View view, T glow)
    {
        // Aurorae and lightning need their air, which is put aside while a model stands in for the planet.
        if (glow.Object.Get<Atmosphere>() is { Enabled: false })
            return;

        Ball reach = glow.Reach;
        if (view.PixelRadius(reach) >= smallestRadius && view.Sees(reach))
            view.Queue(this, glow, glow.DrawnMaterial.Queue, view.DistanceTo(reach.Centre), glow.SortOrder);
    }

    protected override void Draw(View view, T glow, int part)
    {
        Shader shader = view.Use(glow.DrawnMaterial);
        view.Place(shader, glow.Object.ToWorld);
        Draw(view, shader, glow);
    }

    protected abstract void Draw(View view, Shader shader, T glow);
}
