namespace Apsis.Engine;

/// <summary>A sphere about the object's position; it grows with the largest of the object's scales.</summary>
public sealed class SphereCollider : Collider
{
    /// <summary>In the object's own units.</summary>
    public float Radius { get; set; } = 0.5f;

    public override Ball Outer => Ball.Around(Object.ToWorld, Vector3.Zero, Math.Abs(Radius));

    public override Ball Inner => Outer;

    public override bool Raycast(in Ray ray, out RayHit hit)
    {
        hit = default;
        Ball ball = Outer;
        if (!ball.Crossing(ray, out double distance, out _) || distance < 0)
            return false;

        Double3 point = ray.At(distance);
        ball.Clearance(point, out Double3 normal);
        hit = new RayHit(this, point, normal, distance);
        return true;
    }

    public override double Clearance(Double3 point, out Double3 outward) => Outer.Clearance(point, out outward);
}
