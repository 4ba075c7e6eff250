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

    /// <summary>Units across a tall window that keeps the landscape layout; screens that ask for that must fit in it.</summary>
    public const float NarrowLandscape = 1280;

    private int sortOrder;
    private bool landscapeOnly;

    /// <summary>Canvases with a higher order are drawn later and get the pointer first.</summary>
    public int SortOrder
    {
        get => sortOrder;
        set => Change(ref sortOrder, value);
    }

    /// <summary>Keeps the landscape layout in a tall window, scaled to fit.</summary>
    public bool LandscapeOnly
    {
        get => landscapeOnly;
        set => Change(ref landscapeOnly, value);
    }

    public static Canvas Create(string name, int sortOrder = 0, SceneObject? parent = null) =>
        new SceneObject(name, parent).Add(new Canvas { SortOrder = sortOrder });

    /// <summary>Window pixels in one canvas unit.</summary>
    public static float ScaleFor(Vector2 window) =>
        MathF.Min(MathF.Min(window.X, window.Y) / ShortSide, MathF.Max(window.X, window.Y) / LongSide);

    internal void LayOut(Vector2 window)
    {
        bool tall = window.Y > window.X;
        float scale = tall && LandscapeOnly ? window.X / NarrowLandscape : ScaleFor(window);
        Gather(tall && !LandscapeOnly);
        Arrange(new Rect(0, 0, window.X / scale, window.Y / scale));
        Project(Vector2.Zero, scale, new Rect(0, 0, window.X, window.Y));
    }
}
