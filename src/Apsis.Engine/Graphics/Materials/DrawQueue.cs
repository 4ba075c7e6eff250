namespace Apsis.Engine;

/// <summary>Landmarks in the order of drawing; lower numbers are drawn first.</summary>
public static class DrawQueue
{
    public const int Opaque = 2000;
    public const int Decal = 2400;
    public const int Sky = 2500;

    /// <summary>Galaxies and other things so far away that everything else see-through lies before them.</summary>
    public const int Backdrop = 2700;

    public const int Transparent = 3000;
    public const int Strokes = 3050;

    /// <summary>Glare, which forms in the eye and so lies over the scene.</summary>
    public const int Glare = 3500;
}
