namespace Apsis.Rendering;

/// <summary>Fills what solid things have left of the view with the sky material.</summary>
internal sealed class SkyDrawer : Drawer
{
    public override void Collect(View view)
    {
        if (view.Camera is { ShowsSky: true } && RenderSettings.Sky is not null)
            view.Queue(this, null, DrawQueue.Sky);
    }

    public override void Draw(View view, in DrawItem item)
    {
        if (view.Darkness <= 0)
            return;

        view.Use(RenderSettings.Sky!);
        view.Gpu.SetState(Blend.Opaque, depthTest: true);
        if (view.Darkness < 1)
            view.Gpu.Dim(view.Darkness * view.Darkness);
        view.Gpu.DrawFullScreen();
    }
}
