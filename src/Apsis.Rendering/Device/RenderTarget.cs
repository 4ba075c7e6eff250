using Silk.NET.OpenGL;

namespace Apsis.Rendering;

/// <summary>An off-screen picture that can be drawn to and then read as a texture.</summary>
public sealed class RenderTarget(Gpu gpu, PixelFormat format, bool withDepth = false)
{
    private readonly GL gl = gpu.Gl;
    private readonly uint framebuffer = gpu.Gl.GenFramebuffer();
    private GlTexture? color;
    private GlTexture? depth;

    public int Width => color?.Width ?? 0;
    public int Height => color?.Height ?? 0;
    public uint ColorTexture => color?.Handle ?? 0;
    public uint DepthTexture => depth?.Handle ?? 0;
    public Vector2 TexelSize => new(1f / Width, 1f / Height);

    /// <summary>Directs drawing to the whole target. What it held is lost when the size differs from the last.</summary>
    public void Begin(int width, int height)
    {
        Resize(Math.Max(width, 1), Math.Max(height, 1));
        Resume();
        gpu.Viewport(0, 0, Width, Height);
    }

    /// <summary>Directs drawing to the target again, leaving the viewport as it is.</summary>
    public void Resume()
    {
        gpu.Signature.Add((ulong)Call.Target);
        gpu.Signature.Add(framebuffer);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
    }

    /// <summary>Copies colour or depth from another target and goes on drawing to that one.</summary>
    internal void CopyFrom(RenderTarget source, ClearBufferMask what)
    {
        Resize(source.Width, source.Height);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, source.framebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, framebuffer);
        if (gpu.Draws(Call.Copy, (long)source.framebuffer << 32 | framebuffer, (long)what))
            gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, what, BlitFramebufferFilter.Nearest);
        source.Resume();
    }

    private void Resize(int width, int height)
    {
        if (width == Width && height == Height)
            return;

        Resume();
        Attach(ref color, FramebufferAttachment.ColorAttachment0, new GlTexture(gpu, width, height, GlFormat.Of(format)));
        if (withDepth)
            Attach(ref depth, FramebufferAttachment.DepthAttachment, new GlTexture(gpu, width, height, GlFormat.Depth));
        if (gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer) != GLEnum.FramebufferComplete)
            throw new GraphicsException($"The graphics driver cannot draw a picture of {width} x {height} pixels.");
    }

    private void Attach(ref GlTexture? slot, FramebufferAttachment attachment, GlTexture texture)
    {
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, attachment, TextureTarget.Texture2D, texture.Handle, 0);
        slot?.Dispose();
        slot = texture;
    }
}
