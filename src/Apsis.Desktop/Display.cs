namespace Apsis.Desktop;

/// <summary>The window with the renderer that fills it.</summary>
public sealed class Display : IDisposable
{
    public Display(int width, int height, bool forScript)
    {
        Window = new GameWindow(width, height, forScript);
        // PENDING(render.GlRenderer): Renderer = new GlRenderer(GameWindow.FindFunction) (a public property); catch GraphicsException beside WindowException in both Program.cs
    }

    public GameWindow Window { get; }

    public void Draw()
    {
        // PENDING(render.GlRenderer): Renderer.Draw(Screen.Width, Screen.Height)
        Window.Present();
    }

    /// <summary>The picture once all its textures have loaded: RGBA, top row first.</summary>
    public byte[] Capture()
    {
        // PENDING(render.GlRenderer): draw until !Renderer.TexturesLoading, draw once more, return Renderer.ReadPixels(Screen.Width, Screen.Height)
        return [];
    }

    public void Dispose()
    {
        // PENDING(render.GlRenderer): Renderer.Dispose()
        Window.Dispose();
    }
}
