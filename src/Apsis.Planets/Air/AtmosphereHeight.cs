namespace Apsis.Planets;

/// <summary>How far the air reaches above the ground, where the planet's radius is 0.5.</summary>
public sealed class AtmosphereHeight : Component
{
    /// <summary>The height as seen from the ground.</summary>
    public float Near { get; set; } = 0.019f;

    /// <summary>The height as seen from a radius or more above the ground.</summary>
    public float Far { get; set; } = 0.019f;

    /// <summary>The height as seen from a distance to the planet's centre.</summary>
    public float SeenFrom(double distance) =>
        Maths.Lerp(Near, Far, Maths.Clamp01((float)(distance / TerrainShape.BaseRadius - 1)));
}
