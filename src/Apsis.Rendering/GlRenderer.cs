using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Apsis.Rendering;

/// <summary>Draws the running scene into the window of the current OpenGL context.</summary>
public sealed class GlRenderer : IDisposable
{
    private readonly Gpu gpu;
    private readonly GlCompute? compute;
    private readonly Drawer[] drawers;
    private readonly Overlay[] overlays;
    private readonly Finisher finisher;
    private readonly ThumbnailPainter thumbnails;
    private readonly List<View> views = [];
    private Texture? referenceTexture;

    /// <exception cref="GraphicsException">There is no context, or it is too old.</exception>
    public GlRenderer(Func<string, nint> getProcAddress)
    {
        gpu = new Gpu(getProcAddress);
        ComputeProgram.Device = compute = gpu.CanCompute ? new GlCompute(gpu) : null;
        drawers = MakeAll<Drawer>();
        overlays = [.. MakeAll<Overlay>().OrderBy(overlay => overlay.Order)];
        finisher = new Finisher(gpu);
        thumbnails = new ThumbnailPainter(gpu, drawers);
    }

    /// <summary>Whether the last picture lacked a texture that is on its way; drawing again carries the loading on.</summary>
    public bool TexturesLoading { get; private set; }

    /// <summary>Whether the last picture drawn was the same as the one before it, so that the scene may have come to rest.</summary>
    public bool Repeated { get; private set; }

    /// <summary>The signature of the last picture drawn; none before the first.</summary>
    private ulong? Drawn { get; set; }

    /// <summary>Draws one frame, ready to be presented.</summary>
    /// <exception cref="GraphicsException">The driver refuses a shader.</exception>
    public void Draw(int width, int height)
    {
        if (width <= 0 || height <= 0)
            return;

        ulong signature = Render(width, height);
        (Repeated, Drawn) = (signature == Drawn, signature);
        TexturesLoading = gpu.Textures.IsLoading;
    }

    /// <summary>
    /// Goes through a frame without drawing it, and tells whether drawing it would give another picture than the last one
    /// drawn. Textures that are still on their way count as a change, since each picture shows more of them.
    /// </summary>
    /// <exception cref="GraphicsException">The driver refuses a shader.</exception>
    public bool WouldChange(int width, int height)
    {
        if (Drawn is null || TexturesLoading || gpu.Textures.IsLoading || width <= 0 || height <= 0)
            return true;

        gpu.Rehearsing = true;
        try
        {
            return Render(width, height) != Drawn || gpu.Textures.IsLoading;
        }
        finally
        {
            gpu.Rehearsing = false;
        }
    }

    /// <summary>The window's picture as RGBA bytes, top row first.</summary>
    public byte[] ReadPixels(int width, int height)
    {
        var picture = new Bitmap(width, height);
        gpu.DrawToWindow(width, height);
        gpu.Gl.ReadPixels(0, 0, (uint)width, (uint)height, GLEnum.Rgba, GLEnum.UnsignedByte, picture.Bytes.AsSpan());
        for (int alpha = 3; alpha < picture.Bytes.Length; alpha += 4)
            picture.Bytes[alpha] = byte.MaxValue;
        picture.FlipRows();
        return picture.Bytes;
    }

    /// <summary>Draws one textured pass over the whole window: the unit in which drawing costs are stated.</summary>
    public void DrawReferencePass(int width, int height)
    {
        referenceTexture ??= new Texture("reference", 512, 512);
        gpu.DrawToWindow(width, height);
        gpu.SetState(Blend.Opaque);
        gpu.Shaders.Use("present").Set("u_Source", referenceTexture);
        gpu.DrawFullScreen();
    }

    /// <summary>Waits until everything asked of the card is done.</summary>
    public void Finish() => gpu.Gl.Finish();

    public void Dispose()
    {
        ComputeProgram.Device = null;
        gpu.Dispose();
    }

    /// <summary>Makes the picture, or only goes through the motions while rehearsing; returns its signature.</summary>
    private ulong Render(int width, int height)
    {
        gpu.Signature.Reset();
        gpu.Frame++;
        compute?.Deliver();
        gpu.Textures.Maintain();
        gpu.Meshes.FreeUnused();

        // A rehearsal begins only when no thumbnail is waiting, and must not pass one off as painted.
        if (!gpu.Rehearsing)
            thumbnails.PaintStale();

        int drawn = DrawCameras(width, height);
        finisher.Present(width, height);
        foreach (Overlay overlay in overlays)
            overlay.Draw(CollectionsMarshal.AsSpan(views)[..drawn], width, height);
        gpu.Signature.Add(gpu.Writes);
        return gpu.Signature.Value;
    }

    /// <summary>Draws the main camera's view, then those of the others over it; returns how many there were.</summary>
    private int DrawCameras(int width, int height)
    {
        gpu.Scene.Target.Begin((int)(width * RenderSettings.Scale), (int)(height * RenderSettings.Scale));
        Camera? main = Camera.Main;
        if (main is not { Draws: true, Viewport: { Width: >= 1, Height: >= 1 } })
            gpu.Clear(Vector4.UnitW);

        int drawn = 0;
        DrawCamera(main, ref drawn);
        for (int i = 0; i < Camera.All.Count; i++)
        {
            if (Camera.All[i] != main)
                DrawCamera(Camera.All[i], ref drawn);
        }

        return drawn;
    }

    private void DrawCamera(Camera? camera, ref int drawn)
    {
        if (camera is not { Draws: true })
            return;

        if (drawn == views.Count)
            views.Add(new View(gpu));
        views[drawn++].Draw(camera, drawers);
    }

    private T[] MakeAll<T>() =>
    [
        .. typeof(GlRenderer).Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(T)))
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(type => (T)Activator.CreateInstance(type, type.GetConstructor([typeof(Gpu)]) is null ? [] : [gpu])!),
    ];
}
