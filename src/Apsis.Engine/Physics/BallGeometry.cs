namespace Apsis.Engine;

/// <summary>Rays and points against a solid sphere.</summary>
public static class BallGeometry
{
    /// <summary>The distances along a ray at which its line enters and leaves the ball.</summary>
    public static bool Crossing(this Ball ball, in Ray ray, out double enters, out double leaves)
    {
        // Going by the point of closest approach keeps a small ball sharp from very far away.
        Double3 offset = ball.Centre - ray.Origin;
        double closest = Double3.Dot(offset, ray.Direction);
        double halfChordSquared = ball.Radius * ball.Radius - (offset - ray.Direction * closest).LengthSquared();
        double halfChord = Math.Sqrt(halfChordSquared);
        (enters, leaves) = (closest - halfChord, closest + halfChord);
        return halfChordSquared >= 0;
    }

    /// <summary>How far a point lies outside the ball (negative inside), and the way out.</summary>
    public static double Clearance(this Ball ball, Double3 point, out Double3 outward)
    {
        Double3 offset = point - ball.Centre;
        double distance = offset.Length();
        outward = distance > 0 ? offset / distance : Vector3.Up;
        return distance - ball.Radius;
    }
}
