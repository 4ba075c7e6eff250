namespace Apsis.Rendering;

/// <summary>One emitter's share of the vertex streams.</summary>
/// <param name="Coverage">The area of its quads, in whole views.</param>
/// <param name="Extent">The pixels that its quads can touch, from the middle of the view.</param>
/// <param name="Width">The root mean square of its quads' widths, in pixels.</param>
internal readonly record struct ParticleBatch(
    int FirstCorner, int Corners, int FirstSpeck, int Specks, float Coverage, Rect Extent, float Width);
