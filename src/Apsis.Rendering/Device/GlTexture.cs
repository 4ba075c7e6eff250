/*
 * Allocates a 2D texture with its levels and sampling rules in the constructor, after which its
 * size and format stay fixed. Write then fills a level in bands of rows, and BuildMipmaps derives
 * the smaller levels from level 0, so it has to follow the writes to that level. These steps bind
 * through Select and report to Gpu.Wrote, which counts changes made outside drawing.
 */
using System.Diagnostics;
using Silk.NET.OpenGL;

namespace Apsis.Rendering;

/// <summary>Storage for one picture on the card.</summary>
internal sealed unsafe class GlTexture : IDisposable
{
    private const GLEnum Flat = GLEnum.Texture2D;
    private const int Anisotropy = 8;

    /// <summary>Textures are worked on in a unit of their own, so that doing so never disturbs a shader's bindings.</summary>
    private const TextureUnit WorkUnit = TextureUnit.Texture31;

    private readonly Gpu gpu;
    private readonly GL gl;
    private readonly GlFormat format;

    public GlTexture(Gpu gpu, int width, int height, GlFormat format, Wrap wrap = Wrap.Clamp, bool mipmaps = false)
    {
        Debug.Assert(width > 0 && height > 0);
        (this.gpu, gl, this.format, Width, Height) = (gpu, gpu.Gl, format, width, height);
        gpu.Wrote();
        Handle = gl.GenTexture();
        // Halving goes on until the longer side is one pixel: 1000 x 300 gives 1 + 9 = 10 levels,
        // since 1000 >> 9 is 1.
        Levels = mipmaps ? 1 + (int)Math.Log2(Math.Max(width, height)) : 1;
        Select();
        Set(GLEnum.TextureMaxLevel, Levels - 1);
        Set(GLEnum.TextureMinFilter, (int)(mipmaps ? GLEnum.LinearMipmapLinear : GLEnum.Linear));
        Set(GLEnum.TextureWrapS, (int)(wrap == Wrap.Clamp ? GLEnum.ClampToEdge : GLEnum.Repeat));
        // A wrap that is neither Clamp nor Repeat repeats across but clamps up and down.
        Set(GLEnum.TextureWrapT, (int)(wrap == Wrap.Repeat ? GLEnum.Repeat : GLEnum.ClampToEdge));
        if (mipmaps && !gpu.IsSoftware)
            Set(GLEnum.TextureMaxAnisotropy, Anisotropy);
        // One-channel pictures would otherwise read as (r, 0, 0, 1); with the swizzle a stored 0.5
        // reads as 0.5 in all four channels.
        if (format.Channels == GLEnum.Red)
        {
            foreach (GLEnum channel in
                (ReadOnlySpan<GLEnum>)[GLEnum.TextureSwizzleG, GLEnum.TextureSwizzleB, GLEnum.TextureSwizzleA])
                Set(channel, (int)GLEnum.Red);
        }

        // Null pixels reserve storage without filling it. The floor of 1 keeps the shorter side
        // valid: 8 x 2 goes 4 x 1, 2 x 1, 1 x 1.
        for (int level = 0; level < Levels; level++)
        {
            (uint across, uint up) = ((uint)Math.Max(width >> level, 1), (uint)Math.Max(height >> level, 1));
            gl.TexImage2D(Flat, level, (int)format.Internal, across, up, 0, format.Channels, format.Type, null);
        }
    }

    public uint Handle { get; }
    public int Width { get; }
    public int Height { get; }
    public int Levels { get; }

    /// <summary>
    /// The first row counts both in the bitmap and in the level, so the bitmap must be as wide as
    /// that level. OpenGL reads all the rows in one run from the first, unpadded because Gpu sets
    /// the unpack alignment to 1.
    /// </summary>
    public void Write(int level, Bitmap bitmap, int firstRow, int rows)
    {
        gpu.Wrote();
        Select();
        fixed (byte* pixels = bitmap.Row(firstRow))
            gl.TexSubImage2D(Flat, level, 0, firstRow, (uint)bitmap.Width, (uint)rows, format.Channels, format.Type, pixels);
    }

    public void BuildMipmaps()
    {
        gpu.Wrote();
        Select();
        if (Levels > 1)
            gl.GenerateMipmap(Flat);
    }

    public void Dispose() => gl.DeleteTexture(Handle);

    private void Select()
    {
        gl.ActiveTexture(WorkUnit);
        gl.BindTexture(Flat, Handle);
    }

    private void Set(GLEnum parameter, int value) => gl.TexParameter(Flat, parameter, value);
}
