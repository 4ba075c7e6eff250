namespace Apsis.Engine.Controls;

/// <summary>How a text is read and set.</summary>
/// <param name="Size">The height of an em.</param>
/// <param name="Literal">Tags are shown as they stand.</param>
/// <param name="MarkupBase">The size that a size tag would have to name to change nothing; 0 takes tags as canvas units.</param>
public readonly record struct TextStyle(float Size, bool Bold = false, bool Literal = false, float MarkupBase = 0);
