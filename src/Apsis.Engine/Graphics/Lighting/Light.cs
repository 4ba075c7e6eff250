namespace Apsis.Engine;

/// <summary>A source of light at its object's position.</summary>
public sealed class Light : Component
{
    public LightKind Kind { get; set; }
    public Color Color { get; set; } = Color.White;

    /// <summary>A lamp of 1 is about as bright as daylight close by; stars count only relative to each other.</summary>
    public float Intensity { get; set; } = 1;

    /// <summary>How far a lamp reaches, in scene units.</summary>
    public float Range { get; set; } = 10;

    /// <summary>The unit sphere that shines, whose size sets how soft a star's shadows are; a point when empty.</summary>
    public SceneObject? Source { get; set; }
}
