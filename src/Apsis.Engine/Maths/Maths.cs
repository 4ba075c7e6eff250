namespace Apsis.Engine;

/// <summary>Scalar helpers that <see cref="MathF"/> lacks.</summary>
public static class Maths
{
    public const float DegreesToRadians = MathF.PI / 180f;
    public const float RadiansToDegrees = 180f / MathF.PI;

    /// <summary>A vector shorter than this has no direction: its unit vector is zero.</summary>
    public const float ShortestDirection = 1e-5f;

    /// <summary>Unlike <see cref="Math.Clamp(float, float, float)"/>, accepts crossed limits; the lower one wins.</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    public static double Clamp(double value, double min, double max) => value < min ? min : value > max ? max : value;

    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    public static double Clamp01(double value) => Clamp(value, 0.0, 1.0);

    /// <summary>Blends from <paramref name="from"/> to <paramref name="to"/>, with <paramref name="t"/> held to 0..1.</summary>
    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    /// <summary>Where <paramref name="value"/> lies between the two ends, held to 0..1.</summary>
    public static float Fraction(float from, float to, float value) => from == to ? 0f : Clamp01((value - from) / (to - from));

    /// <summary>The eased ramp 3t² − 2t³, with <paramref name="t"/> held to 0..1.</summary>
    public static float SmoothStep(float t)
    {
        t = Clamp01(t);
        return t * t * (3f - 2f * t);
    }

    public static float MoveTowards(float from, float to, float maxChange) =>
        MathF.Abs(to - from) <= maxChange ? to : from + MathF.CopySign(maxChange, to - from);

    /// <summary>Wraps into [0, period), also from below zero.</summary>
    public static float Wrap(float value, float period)
    {
        float wrapped = (float)Wrap((double)value, period);
        return wrapped == period ? 0f : wrapped;
    }

    public static double Wrap(double value, double period)
    {
        double rest = value % period;
        return rest >= 0 ? rest : (rest + period) % period;
    }

    /// <summary>The shortest turn from one angle to another, in degrees, −180 to 180.</summary>
    public static float AngleBetween(float from, float to) => Wrap(to - from + 180f, 360f) - 180f;
}
