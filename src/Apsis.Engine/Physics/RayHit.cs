namespace Apsis.Engine;

/// <summary>Where a ray met a collider, in world space.</summary>
public readonly record struct RayHit(Collider Collider, Double3 Point, Double3 Normal, double Distance);
