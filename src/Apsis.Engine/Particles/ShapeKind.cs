namespace Apsis.Engine;

/// <summary>Circles and donuts lie in the shape's xy plane; cones and hemispheres open along its z axis.</summary>
public enum ShapeKind
{
    Point,
    Sphere,
    Hemisphere,
    Circle,
    Donut,
    Cone,
}
