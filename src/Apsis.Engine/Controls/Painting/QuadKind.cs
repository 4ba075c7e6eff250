namespace Apsis.Engine.Controls;

/// <summary>What fills a quad. The numbers are shared with the shader.</summary>
public enum QuadKind
{
    Shape = 0,
    Glyph = 1,
    Picture = 2,

    /// <summary>A map of a whole sphere, shown as a lit ball.</summary>
    Globe = 3,
}
