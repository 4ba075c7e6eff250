using Apsis.Rendering;

namespace Apsis.Desktop;

/// <summary>The window with the renderer that fills it.</summary>
public sealed class Display : IDisposable
{
    public Display(int width, int height, bool forScript)
    {
        NativeHeap.KeepFreedMemory();
        Window = new GameWindow(width, height, forScript);
        Renderer = new GlRenderer(GameWindow.FindFunction);
    }

    public GameWindow Window { get; }

    public GlRenderer Renderer { get; }

    public void Draw()
    {
        Window.IsDisturbed = false;
        Renderer.Draw(Screen.Width, Screen.Height);
        Window.Present();
    }

    /// <summary>
    /// Draws and presents a picture unless the one on show would come out the same: then the window keeps it, and the
    /// drawing threads rest. Returns whether it drew.
    /// </summary>
    /// <remarks>
    /// Only a scene that gave the same picture twice in a row is gone through first to see whether it changes; one that
    /// moves is drawn at once, at no more cost than before.
    /// </remarks>
    public bool Refresh()
    {
        if (Window.IsMinimised)
        {
            Window.IsDisturbed = true;
            return false;
        }

        if (!Window.IsDisturbed && Renderer.Repeated && !Renderer.WouldChange(Screen.Width, Screen.Height))
            return false;

        Draw();
        return true;
    }

    /// <summary>The picture once all its textures have loaded: RGBA, top row first.</summary>
    public byte[] Capture()
    {
        do
        {
            Renderer.Draw(Screen.Width, Screen.Height);
        }
        while (Renderer.TexturesLoading);

        return Renderer.ReadPixels(Screen.Width, Screen.Height);
    }

    public void Dispose()
    {
        Renderer.Dispose();
        Window.Dispose();
    }
}
