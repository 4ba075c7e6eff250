namespace Apsis.Rendering;

/// <summary>Spreads the light that is brighter than white: shrunk again and again, then summed on the way back up.</summary>
internal sealed class Bloom(Gpu gpu)
{
    /// <summary>
    /// The first level has about this many rows whatever the window, so the glow keeps its size in the picture.
    /// </summary>
    private const int FirstRows = 126;

    /// <summary>Steps wider than halving save passes, each of which costs a software rasteriser a fixed time.</summary>
    private const float Step = 2.4f;

    private readonly RenderTarget[] levels = [.. Enumerable.Range(0, 4).Select(_ => new RenderTarget(gpu, PixelFormat.Half4))];

    /// <summary>Returns the texture that holds the glow.</summary>
    public uint Spread(RenderTarget scene)
    {
        float shrink = Math.Min((float)FirstRows / Math.Min(scene.Width, scene.Height), 0.5f);
        gpu.SetState(Blend.Opaque);
        levels[0].Begin((int)(scene.Width * shrink), (int)(scene.Height * shrink));
        Filter("BRIGHT", scene, levels[0].TexelSize / 4);
        for (int i = 1; i < levels.Length; i++)
        {
            levels[i].Begin((int)(levels[i - 1].Width / Step), (int)(levels[i - 1].Height / Step));
            Filter("", levels[i - 1], levels[i - 1].TexelSize);
        }

        gpu.SetState(Blend.Additive);
        for (int i = levels.Length - 1; i > 0; i--)
        {
            levels[i - 1].Begin(levels[i - 1].Width, levels[i - 1].Height);
            Filter("", levels[i], levels[i].TexelSize * 0.6f);
        }

        return levels[0].ColorTexture;
    }

    private void Filter(string keywords, RenderTarget source, Vector2 reach)
    {
        Shader shader = gpu.Shaders.Use("bloom", keywords);
        shader.SetTexture("u_Source", source.ColorTexture);
        shader.Set("u_Reach", reach);
        gpu.DrawFullScreen();
    }
}
