namespace Apsis.Engine;

/// <summary>A half-line in double precision.</summary>
public readonly record struct Ray(Double3 Origin, Double3 Direction)
{
    /// <summary>A unit vector.</summary>
    public Double3 Direction { get; } = Direction.Direction;

    public Double3 At(double distance) => Origin + Direction * distance;

    /// <summary>The distance at which the ray meets a plane; false when it runs along it or away from it.</summary>
    public bool HitsPlane(Double3 point, Double3 normal, out double distance)
    {
        distance = Double3.Dot(point - Origin, normal) / Double3.Dot(Direction, normal);
        return double.IsFinite(distance) && distance > 0;
    }
}
