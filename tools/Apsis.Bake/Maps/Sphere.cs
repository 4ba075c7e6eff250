namespace Apsis.Bake;

/// <summary>Directions in a surface object's frame: left-handed, north on +y, longitude 0 on -x, 90 degrees east on -z.</summary>
public static class Sphere
{
    public const float Degree = MathF.PI / 180;

    /// <summary>Angles in radians.</summary>
    public static Vector3 Direction(float longitude, float latitude) =>
        new(-MathF.Cos(latitude) * MathF.Cos(longitude), MathF.Sin(latitude), -MathF.Cos(latitude) * MathF.Sin(longitude));

    /// <summary>Angles in degrees, as recipes give them.</summary>
    public static Vector3 Place(float longitude, float latitude) => Direction(longitude * Degree, latitude * Degree);

    public static float LongitudeOf(Vector3 direction) => MathF.Atan2(-direction.Z, -direction.X);

    public static float LatitudeOf(Vector3 direction) => MathF.Asin(Math.Clamp(direction.Y, -1, 1));

    public static Vector3 Anywhere(Random random) =>
        Direction(random.Between(-MathF.PI, MathF.PI), MathF.Asin(random.Between(-1, 1)));

    public static (Vector3 East, Vector3 North) Compass(Vector3 direction)
    {
        var east = Direction(LongitudeOf(direction) + MathF.PI / 2, 0);
        return (east, Vector3.Cross(east, direction));
    }
}
