/*
 * Runs after the cameras have filled the scene target and before the overlays are drawn. Present
 * tone-maps the scene, together with the glow that Bloom makes from it, either straight into the
 * window or into a target of the scene's size. In the second case another pass stretches that
 * target over the window and smooths its edges if asked.
 */
namespace Apsis.Rendering;

/// <summary>Turns the scene's linear light into the window's picture: bloom, tone mapping, smooth edges.</summary>
internal sealed class Finisher(Gpu gpu)
{
    private readonly Bloom bloom = new(gpu);
    private readonly RenderTarget mapped = new(gpu, PixelFormat.Data);

    public void Present(int width, int height)
    {
        RenderTarget scene = gpu.Scene.Target;
        // Zero stands for no glow: the blur passes are then not run, and the tone mapping uses its
        // variant without BLOOM.
        uint glow = RenderSettings.Quality >= RenderSettings.MediumQuality && RenderSettings.Bloom > 0 ? bloom.Spread(scene) : 0;
        bool smooth = RenderSettings.IsFine;

        // A picture that needs neither smoothing nor stretching is spared the second pass.
        bool direct = !smooth && (scene.Width, scene.Height) == (width, height);
        gpu.SetState(Blend.Opaque);
        if (direct)
            gpu.DrawToWindow(width, height);
        else
            mapped.Begin(scene.Width, scene.Height);
        Shader toneMap = gpu.Shaders.Use("tone_map", glow != 0 ? "BLOOM" : "");
        toneMap.SetTexture("u_Scene", scene.ColorTexture);
        toneMap.SetTexture("u_Glow", glow);
        toneMap.Set("u_Bloom", RenderSettings.Bloom);
        toneMap.Set("u_Opaque", direct ? 1f : 0f);
        toneMap.Set("u_Exposure", RenderSettings.Exposure);
        gpu.DrawFullScreen();
        if (direct)
            return;

        gpu.DrawToWindow(width, height);
        Shader present = gpu.Shaders.Use("present", smooth ? "SMOOTH" : "");
        present.SetTexture("u_Source", mapped.ColorTexture);
        present.Set("u_TexelSize", mapped.TexelSize);
        gpu.DrawFullScreen();
    }
}
