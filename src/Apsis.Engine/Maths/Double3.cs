/*
 * Computes on three doubles and returns new values, leaving the operands as they were. Lengths
 * start from LengthSquared: Length takes its root, Normalized, Direction and Distance use Length,
 * and MoveTowards uses Distance. A Vector3 widens implicitly but a Double3 narrows only by cast,
 * so a sum of the two is worked out in double precision.
 */
namespace Apsis.Engine;

/// <summary>A three-component vector in double precision.</summary>
public record struct Double3(double X, double Y, double Z)
{
    /// <summary>
    /// Declaring the fields replaces the properties a record would generate, so a single component
    /// can be assigned in place.
    /// </summary>
    public double X = X;
    public double Y = Y;
    public double Z = Z;

    public static Double3 Zero => default;

    public readonly double LengthSquared() => X * X + Y * Y + Z * Z;

    public readonly double Length() => Math.Sqrt(LengthSquared());

    /// <summary>The unit vector, or zero when shorter than <see cref="Maths.ShortestDirection"/>.</summary>
    public readonly Double3 Normalized => Length() is > Maths.ShortestDirection and var length ? this / length : Zero;

    /// <summary>The unit vector however short this one is; zero only for zero.</summary>
    public readonly Double3 Direction => Length() is > 0 and var length ? this / length : Zero;

    public readonly bool IsFinite => double.IsFinite(X) && double.IsFinite(Y) && double.IsFinite(Z);

    public static Double3 operator +(Double3 a, Double3 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

    public static Double3 operator -(Double3 a, Double3 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);

    public static Double3 operator -(Double3 a) => new(-a.X, -a.Y, -a.Z);

    public static Double3 operator *(Double3 a, double factor) => new(a.X * factor, a.Y * factor, a.Z * factor);

    public static Double3 operator *(double factor, Double3 a) => a * factor;

    /// <summary>
    /// A zero divisor throws nothing; it gives infinite or NaN components, which IsFinite detects.
    /// </summary>
    public static Double3 operator /(Double3 a, double divisor) => new(a.X / divisor, a.Y / divisor, a.Z / divisor);

    public static implicit operator Double3(Vector3 v) => new(v.X, v.Y, v.Z);

    public static explicit operator Vector3(Double3 v) => new((float)v.X, (float)v.Y, (float)v.Z);

    public static double Dot(Double3 a, Double3 b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z;

    /// <summary>
    /// Order matters: x cross y gives (0, 0, 1), y cross x gives (0, 0, -1).
    /// </summary>
    public static Double3 Cross(Double3 a, Double3 b) => new(a.Y * b.Z - a.Z * b.Y, a.Z * b.X - a.X * b.Z, a.X * b.Y - a.Y * b.X);

    public static double Distance(Double3 a, Double3 b) => (a - b).Length();

    /// <summary>Blends the two, with <paramref name="t"/> held to 0..1.</summary>
    public static Double3 Lerp(Double3 from, Double3 to, double t) => from + (to - from) * Maths.Clamp01(t);

    public static Double3 MoveTowards(Double3 from, Double3 to, double maxDistance)
    {
        double distance = Distance(from, to);
        // Returning the target itself avoids overshoot and rounding; the zero test prevents 0/0
        // when maxDistance is negative. From (0, 0, 0) to (10, 0, 0) with 4, the factor 0.4 gives
        // (4, 0, 0).
        return distance <= maxDistance || distance == 0 ? to : from + (to - from) * (maxDistance / distance);
    }

    public override readonly string ToString() => FormattableString.Invariant($"({X}, {Y}, {Z})");
}
