/*
 * Gives each kind of pixel the internal format, channel order and component type that the texture
 * and image calls take together.
 */
using Silk.NET.OpenGL;

namespace Apsis.Rendering;

/// <summary>How a kind of pixel is named to OpenGL.</summary>
internal readonly record struct GlFormat(GLEnum Internal, GLEnum Channels, GLEnum Type)
{
    public static GlFormat Depth => new(GLEnum.DepthComponent32f, GLEnum.DepthComponent, GLEnum.Float);

    /// <summary>
    /// Formats without an arm of their own, Half4 among them, fall to the last one and become
    /// half-float RGBA.
    /// </summary>
    public static GlFormat Of(PixelFormat format) => format switch
    {
        PixelFormat.Color => new(GLEnum.Srgb8Alpha8, GLEnum.Rgba, GLEnum.UnsignedByte),
        PixelFormat.Data => new(GLEnum.Rgba8, GLEnum.Rgba, GLEnum.UnsignedByte),
        PixelFormat.Grey => new(GLEnum.R8, GLEnum.Red, GLEnum.UnsignedByte),
        PixelFormat.Float => new(GLEnum.R32f, GLEnum.Red, GLEnum.Float),
        _ => new(GLEnum.Rgba16f, GLEnum.Rgba, GLEnum.HalfFloat),
    };
}
