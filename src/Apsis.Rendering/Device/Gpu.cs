using System.Diagnostics;
using Silk.NET.OpenGL;

namespace Apsis.Rendering;

/// <summary>The OpenGL context, what it can do, and everything kept on it.</summary>
public sealed class Gpu : IDisposable
{
    /// <summary>
    /// Drawing queued for this long is handed to the driver, so that the card, or the processor's drawing threads, start on
    /// it while the rest of the frame is still being described. Left alone, a driver may hold it all until the frame ends.
    /// </summary>
    private static readonly TimeSpan HandOverAfter = TimeSpan.FromMilliseconds(1);

    private readonly uint emptyVertexArray;
    private long handedOver;

    internal Gpu(Func<string, nint> getProcAddress)
    {
        Gl = GL.GetApi(getProcAddress);
        Version version = ReadVersion(getProcAddress);
        if (version < new Version(4, 1))
            throw new GraphicsException($"Apsis needs OpenGL 4.1 or later, but the graphics driver offers {version}.");

        CanCompute = version >= new Version(4, 3);
        HasClipControl = version >= new Version(4, 5) || Gl.IsExtensionPresent("GL_ARB_clip_control");
        IsSoftware = Gl.GetStringS(StringName.Renderer).Contains("llvmpipe", StringComparison.Ordinal);
        if (HasClipControl)
            Gl.ClipControl(GLEnum.LowerLeft, GLEnum.ZeroToOne);
        Gl.ClearDepth(0);
        Gl.FrontFace(FrontFaceDirection.CW);
        Gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        Gl.Enable(EnableCap.ProgramPointSize);

        emptyVertexArray = Gl.GenVertexArray();
        Shaders = new ShaderLibrary(this);
        Textures = new TextureCache(this);
        Meshes = new MeshCache(this);
        Scene = new SceneBuffers(this);
    }

    public GL Gl { get; }
    public bool CanCompute { get; }
    public bool HasClipControl { get; }

    /// <summary>Whether the processor does the drawing, so that costly filtering is better left out.</summary>
    public bool IsSoftware { get; }

    public ShaderLibrary Shaders { get; }
    public TextureCache Textures { get; }
    public MeshCache Meshes { get; }
    public SceneBuffers Scene { get; }

    /// <summary>Counts the pictures drawn.</summary>
    public long Frame { get; internal set; }

    /// <summary>What the frame in the making has asked of the driver so far.</summary>
    internal FrameSignature Signature { get; } = new();

    /// <summary>
    /// Whether a frame is only gone through to learn its signature: everything is set and sent as usual, but nothing is
    /// drawn, cleared or copied, so the pictures on the card stay as they were.
    /// </summary>
    internal bool Rehearsing { get; set; }

    /// <summary>
    /// Counts the changes made to the driver's objects other than by drawing into them: textures made or written, meshes
    /// sent, compute programs run.
    /// </summary>
    internal long Writes { get; private set; }

    public void SetState(Blend blend, Cull cull = Cull.None, bool depthTest = false, bool depthWrite = false)
    {
        Signature.Add((ulong)Call.State);
        Signature.Add((int)blend | (int)cull << 8 | (depthTest ? 1 << 16 : 0) | (depthWrite ? 1 << 17 : 0));
        Switch(EnableCap.Blend, blend != Blend.Opaque);
        (GLEnum source, GLEnum behind) = blend switch
        {
            Blend.Alpha => (GLEnum.SrcAlpha, GLEnum.OneMinusSrcAlpha),
            Blend.Additive => (GLEnum.SrcAlpha, GLEnum.One),
            Blend.Multiply => (GLEnum.DstColor, GLEnum.Zero),
            _ => (GLEnum.One, GLEnum.OneMinusSrcAlpha),
        };
        bool covers = behind == GLEnum.OneMinusSrcAlpha;
        Gl.BlendFuncSeparate(source, behind, covers ? GLEnum.One : GLEnum.Zero, covers ? behind : GLEnum.One);
        Switch(EnableCap.CullFace, cull != Cull.None);
        Gl.CullFace(cull == Cull.Front ? TriangleFace.Front : TriangleFace.Back);

        // OpenGL writes no depth while its test is switched off.
        Switch(EnableCap.DepthTest, depthTest || depthWrite);
        Gl.DepthFunc(depthTest ? DepthFunction.Gequal : DepthFunction.Always);
        Gl.DepthMask(depthWrite);
    }

    /// <summary>Covers the viewport with one triangle, for a shader that includes fullscreen.glsl.</summary>
    public void DrawFullScreen()
    {
        Gl.BindVertexArray(emptyVertexArray);
        if (!Draws(Call.FullScreen, 0, 0))
            return;

        Gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        Drew();
    }

    /// <summary>Sets the part of the target that is drawn to, in its pixels.</summary>
    public void Viewport(int x, int y, int width, int height)
    {
        Signature.Add((ulong)Call.Viewport);
        Signature.Add((ulong)(uint)x << 32 | (uint)y);
        Signature.Add((ulong)(uint)width << 32 | (uint)height);
        Gl.Viewport(x, y, (uint)width, (uint)height);
    }

    /// <summary>Keeps drawing and clearing inside a rectangle, in pixels of the target; none lets them reach everywhere.</summary>
    public void Scissor(Rect? area)
    {
        Signature.Add((ulong)Call.Scissor);
        if (area is not { } inside)
        {
            Gl.Disable(EnableCap.ScissorTest);
            return;
        }

        Signature.Add(new Vector4(inside.X, inside.Y, inside.Width, inside.Height));
        Gl.Scissor((int)inside.X, (int)inside.Y, (uint)inside.Width, (uint)inside.Height);
        Gl.Enable(EnableCap.ScissorTest);
    }

    /// <summary>Fills the viewport's part of the target, inside the scissor if there is one, and its depth if asked.</summary>
    public void Clear(Vector4 color, bool depth = false)
    {
        if (depth)
            Gl.DepthMask(true);
        Gl.ClearColor(color.X, color.Y, color.Z, color.W);
        if (Draws(Call.Clear, depth ? 1 : 0, 0))
            Gl.Clear(ClearBufferMask.ColorBufferBit | (depth ? ClearBufferMask.DepthBufferBit : 0));
        Signature.Add(color);
    }

    /// <summary>
    /// Notes a call that changes pictures in the signature; false while rehearsing, when it is to be left out.
    /// </summary>
    internal bool Draws(Call call, long first, long count)
    {
        Signature.Add((ulong)call);
        Signature.Add(first);
        Signature.Add(count);
        return !Rehearsing;
    }

    internal void Wrote() => Writes++;

    /// <summary>Follows every draw call.</summary>
    internal void Drew()
    {
        long now = Stopwatch.GetTimestamp();
        if (Stopwatch.GetElapsedTime(handedOver, now) >= HandOverAfter)
        {
            Gl.Flush();
            handedOver = now;
        }
    }

    /// <summary>Directs drawing to the whole window.</summary>
    public void DrawToWindow(int width, int height)
    {
        Signature.Add((ulong)Call.Target);
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        Viewport(0, 0, width, height);
    }

    /// <summary>The objects on the card go with the context, which belongs to the window.</summary>
    public void Dispose() => Gl.Dispose();

    private void Switch(EnableCap capability, bool on)
    {
        if (on)
            Gl.Enable(capability);
        else
            Gl.Disable(capability);
    }

    private Version ReadVersion(Func<string, nint> getProcAddress)
    {
        if (getProcAddress("glGetString") == 0 || string.IsNullOrEmpty(Gl.GetStringS(StringName.Version)))
            throw new GraphicsException("Apsis needs OpenGL 4.1 or later, but no OpenGL driver was found.");
        return new Version(Gl.GetInteger(GetPName.MajorVersion), Gl.GetInteger(GetPName.MinorVersion));
    }
}
