namespace Apsis.Engine.Controls;

/// <summary>The root of a tree of controls; it covers the window.</summary>
public sealed class Canvas : Control
{
    /// <summary>Units on the window's shorter side.</summary>
    public const float ShortSide = 1080;

    /// <summary>
    /// The least number of units on the longer side: a nearly square window gets smaller controls, not crowded ones.
    /// </summary>
    public const float LongSide = 1720;

    private const float LandscapeAspect = 16f / 9;
    private int sortOrder;

    /// <summary>Canvases with a higher order are drawn later and get the pointer first.</summary>
    public int SortOrder
    {
        get => sortOrder;
        set => Change(ref sortOrder, value);
    }

    public static Canvas Create(string name, int sortOrder = 0, SceneObject? parent = null) =>
        new SceneObject(name, parent).Add(new Canvas { SortOrder = sortOrder });

    /// <summary>Window pixels in one canvas unit.</summary>
    public static float ScaleFor(Vector2 window) =>
        MathF.Min(MathF.Min(window.X, window.Y) / ShortSide, MathF.Max(window.X, window.Y) / LongSide);

    internal void LayOut(Vector2 window)
    {
        var size = window;
        if (Screen.LandscapeOnly && window.Y > window.X)
            size.Y = window.X / LandscapeAspect;
        float scale = ScaleFor(size);
        Gather(size.Y > size.X);
        Arrange(new Rect(0, 0, size.X / scale, size.Y / scale));
        Project((window - size) / 2, scale, new Rect(0, 0, window.X, window.Y));
    }
}
