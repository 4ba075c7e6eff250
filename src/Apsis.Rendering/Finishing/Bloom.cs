namespace Apsis.Rendering;

/// <summary>Spreads the light that is brighter than white: shrunk again and again, then summed on the way back up.</summary>
/// <remarks>
/// Every picture drawn to costs a software rasteriser a fixed time, however small, so the two coarsest levels share one
/// picture: both are made from the second level, and both are added back to it in one pass.
/// </remarks>
internal sealed class Bloom(Gpu gpu)
{
    /// <summary>
    /// The first level has about this many rows whatever the window, so the glow keeps its size in the picture.
    /// </summary>
    private const int FirstRows = 126;

    /// <summary>Steps wider than halving save passes, each of which costs a software rasteriser a fixed time.</summary>
    private const float Step = 2.4f;

    /// <summary>The coarsest level is enlarged straight to the second, so its taps reach as far as two steps would.</summary>
    private const float CoarsestReach = 0.67f;

    private readonly RenderTarget[] levels = [new(gpu, PixelFormat.Half4), new(gpu, PixelFormat.Half4)];
    private readonly RenderTarget coarse = new(gpu, PixelFormat.Half4);

    /// <summary>Returns the texture that holds the glow.</summary>
    public uint Spread(RenderTarget scene)
    {
        float shrink = Math.Min((float)FirstRows / Math.Min(scene.Width, scene.Height), 0.5f);
        gpu.SetState(Blend.Opaque);
        levels[0].Begin((int)(scene.Width * shrink), (int)(scene.Height * shrink));
        Filter("BRIGHT", scene, levels[0].TexelSize / 4);
        levels[1].Begin((int)(levels[0].Width / Step), (int)(levels[0].Height / Step));
        Filter("", levels[0], levels[0].TexelSize);

        // The third level, and beside it the fourth: a pixel apart, so that neither bleeds into the other.
        (int Width, int Height) third = ((int)(levels[1].Width / Step), (int)(levels[1].Height / Step));
        (int Width, int Height) fourth = ((int)(third.Width / Step), (int)(third.Height / Step));
        var thirdPart = new Vector4(0, 0, Math.Max(third.Width, 1), Math.Max(third.Height, 1));
        var fourthPart = new Vector4(thirdPart.Z + 1, 0, Math.Max(fourth.Width, 1), Math.Max(fourth.Height, 1));
        coarse.Begin((int)(fourthPart.X + fourthPart.Z), (int)Math.Max(thirdPart.W, fourthPart.W));
        Part(thirdPart);
        Filter("", levels[1], levels[1].TexelSize);
        Part(fourthPart);
        Filter("WIDE", levels[1], levels[1].TexelSize);

        gpu.SetState(Blend.Additive);
        levels[1].Begin(levels[1].Width, levels[1].Height);
        Shader shader = gpu.Shaders.Use("bloom", "COARSE");
        shader.SetTexture("u_Source", coarse.ColorTexture);
        shader.Set("u_Size", new Vector2(coarse.Width, coarse.Height));
        shader.Set("u_Third", thirdPart);
        shader.Set("u_Fourth", fourthPart);
        shader.Set("u_FourthReach", CoarsestReach);
        gpu.DrawFullScreen();

        levels[0].Begin(levels[0].Width, levels[0].Height);
        Filter("", levels[1], levels[1].TexelSize * 0.6f);
        return levels[0].ColorTexture;
    }

    private void Part(Vector4 pixels) => gpu.Viewport((int)pixels.X, (int)pixels.Y, (int)pixels.Z, (int)pixels.W);

    private void Filter(string keywords, RenderTarget source, Vector2 reach)
    {
        Shader shader = gpu.Shaders.Use("bloom", keywords);
        shader.SetTexture("u_Source", source.ColorTexture);
        shader.Set("u_Reach", reach);
        gpu.DrawFullScreen();
    }
}
