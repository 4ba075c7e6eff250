namespace Apsis.Engine;

/// <summary>Draws a tinted rectangle in its object's xy plane.</summary>
public sealed class SpriteRenderer : Renderer
{
    /// <summary>Takes the place of the material's main texture.</summary>
    public Texture? Texture { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Width and height in the object's own units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Whether it lies flat on the screen however its object is turned.</summary>
    public bool FacesCamera { get; set; }

    public override Ball Reach => Ball.Around(Object.ToWorld, Vector3.Zero, Size.Length() / 2);
}
