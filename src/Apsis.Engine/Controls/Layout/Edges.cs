namespace Apsis.Engine.Controls;

/// <summary>Room kept on the four sides of a rectangle.</summary>
public readonly record struct Edges(float Left, float Top, float Right, float Bottom)
{
    public Vector2 Size => new(Left + Right, Top + Bottom);

    public Rect Inside(Rect outer) =>
        new(outer.X + Left, outer.Y + Top, MathF.Max(0, outer.Width - Size.X), MathF.Max(0, outer.Height - Size.Y));
}
