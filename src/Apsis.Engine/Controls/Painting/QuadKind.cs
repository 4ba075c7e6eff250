namespace Apsis.Engine.Controls;

/// <summary>What fills a quad.</summary>
public enum QuadKind
{
    Shape,
    Glyph,
    Picture,

    /// <summary>A map of a whole sphere, shown as a lit ball.</summary>
    Globe,
}
