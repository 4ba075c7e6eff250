namespace Apsis.Planets;

/// <summary>
/// Air that scatters starlight round a planet of radius 0.5. Its object also carries an <see cref="AtmosphereHeight"/>,
/// an <see cref="AtmosphereColors"/> and an <see cref="AtmosphereHaze"/>.
/// </summary>
public sealed class Atmosphere : Component
{
    /// <summary>The fog of air as dense as Earth's.</summary>
    public const float EarthFog = -0.5f;

    /// <summary>The fog of no air at all.</summary>
    public const float Vacuum = -0.9f;

    /// <summary>The inner fog of air too thin to veil the ground.</summary>
    public const float NoInnerFog = -4;

    /// <summary>Below this outer fog there is no inner fog.</summary>
    private const float ClearFog = -0.51f;

    /// <summary>The optical depth of Earth's air for the colour it scatters most.</summary>
    private const float EarthDepth = 0.3f;

    /// <summary>How much the air veils the ground: <see cref="EarthFog"/> for Earth, about 0.7 for an opaque sky.</summary>
    public float InnerFog { get; set; } = EarthFog;

    /// <summary>How dense the air is, from -0.9 (none) over <see cref="EarthFog"/> to about 0.3.</summary>
    public float OuterFog { get; set; } = EarthFog;

    /// <summary>
    /// The share of a viewer's altitude that counts inside the air; below 1 a mountain top has a lowland's sky.
    /// </summary>
    public float Middle { get; set; } = 1;

    /// <summary>The ground under this air, if it has any.</summary>
    public TerrainPlanet? Terrain { get; set; }

    /// <summary>Sets the outer fog, and the haze over the ground that goes with it.</summary>
    public void Thicken(float outerFog)
    {
        OuterFog = outerFog;
        InnerFog = outerFog < ClearFog ? NoInnerFog : (outerFog - ClearFog) * 1.5f + ClearFog;
        Object.Require<AtmosphereColors>().InnerSharpness = 1 - 3.2f * outerFog;
    }

    /// <summary>The air's optics for a viewer at a distance from the planet's centre.</summary>
    public AirOptics SeenFrom(double distance)
    {
        float floor = (float)(Terrain is { Object.Active: true } ? Terrain.MeanRadius : TerrainShape.BaseRadius);
        float height = MathF.Max(Object.Require<AtmosphereHeight>().SeenFrom(distance), 1e-3f);
        float altitude = MathF.Max((float)distance - floor, 0);
        float immersion = 1 - Maths.SmoothStep(altitude / height * 1.6f - 0.6f);
        floor += altitude * immersion * (1 - Maths.Clamp01(Middle * Middle));

        float density = MathF.Pow(MathF.Max(OuterFog - Vacuum, 0) / (EarthFog - Vacuum), 1.8f);
        var hue = Object.Require<AtmosphereColors>().ShownOuter.ToLinear().AsVector3() + new Vector3(0.002f);
        hue /= MathF.Max(hue.X, MathF.Max(hue.Y, hue.Z));
        float haze = MathF.Max(MathF.Exp(InnerFog - EarthFog), 0.7f);
        return new AirOptics(floor, floor + height, hue * EarthDepth * density, 0.018f * density * density, haze, immersion);
    }
}
