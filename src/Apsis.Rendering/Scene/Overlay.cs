namespace Apsis.Rendering;

/// <summary>Draws on the finished picture, at the window's resolution and in sRGB. Found and made as drawers are.</summary>
public abstract class Overlay
{
    /// <summary>Lower numbers are drawn first.</summary>
    public virtual int Order => 0;

    /// <param name="views">The views just drawn; none when no camera draws.</param>
    public abstract void Draw(ReadOnlySpan<View> views, int width, int height);
}
