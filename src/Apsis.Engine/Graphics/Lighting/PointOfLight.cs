namespace Apsis.Engine;

/// <summary>Shows a sphere as a point of light while it is too small on screen to be drawn.</summary>
public sealed class PointOfLight : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>The sphere's radius in the object's own units.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>Whether it shines by itself, and so stays visible from much farther away.</summary>
    public bool Luminous { get; set; }
}
