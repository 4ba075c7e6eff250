namespace Apsis.Engine;

/// <summary>The window's drawing area, in pixels.</summary>
public static class Screen
{
    public static int Width { get; private set; } = 1280;

    public static int Height { get; private set; } = 720;

    public static Vector2 Size => new(Width, Height);

    public static bool IsPortrait => Height > Width;

    /// <summary>Called by the host when the window changes size.</summary>
    public static void Resize(int width, int height) => (Width, Height) = (Math.Max(width, 1), Math.Max(height, 1));
}
