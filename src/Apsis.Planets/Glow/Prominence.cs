namespace Apsis.Planets;

/// <summary>
/// Tongues of glowing gas between two radii round its object. Stretching the object draws them out into a beam.
/// </summary>
public sealed class Prominence : Renderer
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Where the tongues are rooted, in the object's units.</summary>
    public float RadiusMin { get; set; } = 0.5f;

    /// <summary>How far the longest of them reach.</summary>
    public float RadiusMax { get; set; } = 0.8f;

    /// <summary>1 is as bright as sunlit ground; higher values level off, so that hundreds still leave a picture.</summary>
    public float Brightness { get; set; } = 1;

    /// <summary>Layers with different seeds have different tongues.</summary>
    public int Seed { get; set; }

    public override Ball Reach => Ball.Around(Object.ToWorld, Vector3.Zero, Math.Max(RadiusMin, RadiusMax));

    protected override string DefaultMaterial => "prominence";
}
