namespace Apsis.Engine;

/// <summary>
/// A particle setting: a constant, or a range from which each particle draws its own value, optionally multiplied by a curve
/// over the particle's life. For a constant or a plain curve, <see cref="Max"/> is the value or the multiplier.
/// </summary>
public readonly record struct Amount(float Min, float Max, Curve? Curve = null)
{
    public bool IsZero => Min == 0 && Max == 0;

    public static implicit operator Amount(float constant) => new(constant, constant);

    public static Amount Between(float min, float max) => new(min, max);

    public static Amount Over(Curve curve, float multiplier = 1) => new(multiplier, multiplier, curve);

    /// <summary>The same curve under another multiplier.</summary>
    public Amount WithMultiplier(float multiplier) => new(multiplier, multiplier, Curve);

    /// <summary>The value for a particle's own draw and the share of its life gone, both from 0 to 1.</summary>
    public float At(float draw, float life = 0) => (Min + (Max - Min) * draw) * (Curve?.At(life) ?? 1);
}
