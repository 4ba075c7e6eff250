using Silk.NET.OpenGL;

namespace Apsis.Rendering;

/// <summary>The picture in linear light with its depth, and the copy through which shaders read what is drawn so far.</summary>
public sealed class SceneBuffers(Gpu gpu)
{
    private readonly RenderTarget copy = new(gpu, PixelFormat.Half4, withDepth: true);

    public RenderTarget Target { get; } = new(gpu, PixelFormat.Half4, withDepth: true);

    internal uint CopyColor()
    {
        copy.CopyFrom(Target, ClearBufferMask.ColorBufferBit);
        return copy.ColorTexture;
    }

    internal uint CopyDepth()
    {
        copy.CopyFrom(Target, ClearBufferMask.DepthBufferBit);
        return copy.DepthTexture;
    }
}
