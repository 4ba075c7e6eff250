namespace Apsis.Engine.Controls;

/// <summary>One rounded rectangle, character or picture for the renderer, in window pixels with y down.</summary>
public record struct Quad
{
    public QuadKind Kind;
    public Rect Rect;
    public Rect Clip;

    /// <summary>The part of the texture or atlas, as fractions; y belongs to the top edge.</summary>
    public Rect Source;

    public Texture? Texture;

    /// <summary>The colours of the top and bottom edges, or of the left and right ones when <see cref="Sideways"/>.</summary>
    public Color From, To;

    public bool Sideways;
    public Color Border;
    public float BorderWidth;
    public float Radius;

    /// <summary>How far inwards the edge fades.</summary>
    public float Blur;
}
