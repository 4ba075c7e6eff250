namespace Apsis.Rendering;

/// <summary>One emitter's share of the vertex streams.</summary>
/// <param name="Coverage">The area of its quads, in whole views.</param>
internal readonly record struct ParticleBatch(int FirstCorner, int Corners, int FirstSpeck, int Specks, float Coverage);
