namespace Apsis.Engine;

/// <summary>A surface given by its distance from the object's centre in every direction, such as a planet's terrain.</summary>
public abstract class RadialCollider : Collider
{
    private const int MostMarches = 512;
    private const int Refinements = 40;

    /// <summary>No part of the surface lies farther out than this, in the object's own units.</summary>
    public abstract double OuterRadius { get; }

    public override Ball Outer => Ball.Around(Object.ToWorld, Vector3.Zero, OuterRadius);

    public override Ball Inner => Outer with { Radius = 0 };

    /// <summary>The surface's distance from the centre along a unit direction of the object's own frame, in its units.</summary>
    public abstract double RadiusAt(Double3 direction);

    public override bool Raycast(in Ray ray, out RayHit hit)
    {
        hit = default;
        if (!Outer.Crossing(ray, out double enters, out double leaves) || leaves < 0)
            return false;

        double outside = Math.Max(enters, 0);
        double clearance = Clearance(ray.At(outside), out _);
        if (clearance < 0 && enters < 0)
            return false;

        // Half the height above the ground is a safe stride on any slope up to about sixty degrees.
        double leastStride = (leaves - outside) / MostMarches;
        double next = outside;
        for (int march = 0; clearance > 0; march++)
        {
            if (next >= leaves || march > MostMarches)
                return false;
            outside = next;
            next += Math.Max(clearance / 2, leastStride);
            clearance = Clearance(ray.At(next), out _);
        }

        double distance = Refine(ray, outside, next);
        Double3 point = ray.At(distance);
        Clearance(point, out Double3 normal);
        hit = new RayHit(this, point, normal, distance);
        return true;
    }

    public override double Clearance(Double3 point, out Double3 outward)
    {
        Affine frame = Object.ToWorld;
        double distance = new Ball(frame.Origin, 0).Clearance(point, out outward);
        Double3 local = frame.InverseVector(outward);
        double length = local.Length();
        return distance - RadiusAt(local / length) / length;
    }

    private double Refine(in Ray ray, double outside, double inside)
    {
        for (int i = 0; i < Refinements; i++)
        {
            double middle = (outside + inside) / 2;
            if (Clearance(ray.At(middle), out _) > 0)
                outside = middle;
            else
                inside = middle;
        }

        return outside;
    }
}
