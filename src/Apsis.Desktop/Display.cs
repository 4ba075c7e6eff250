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
        Renderer.Draw(Screen.Width, Screen.Height);
        Window.Present();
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
