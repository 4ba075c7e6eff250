namespace Apsis.Planets;

/// <summary>How a flat map lies on a globe: u runs eastward from +x, v from the south pole (0) to the north pole (1).</summary>
public static class SphereMap
{
    /// <summary>The map coordinate of a unit direction.</summary>
    public static (double U, double V) ToMap(Double3 direction) =>
        (Wrap(Math.Atan2(direction.Z, direction.X) / Math.Tau), 0.5 + Math.Asin(Math.Clamp(direction.Y, -1, 1)) / Math.PI);

    /// <summary>What a map holds in a unit direction.</summary>
    public static Color Sample(Bitmap map, Double3 direction)
    {
        (double u, double v) = ToMap(direction);
        return map.Sample((float)u, (float)v);
    }

    /// <summary>The unit direction of a map coordinate.</summary>
    public static Double3 ToDirection(double u, double v) => FromAngles((v - 0.5) * Math.PI, u * Math.Tau);

    /// <summary>The unit direction of a latitude and a longitude in radians.</summary>
    public static Double3 FromAngles(double latitude, double longitude)
    {
        var (rise, ring) = Math.SinCos(latitude);
        var (sine, cosine) = Math.SinCos(longitude);
        return new Double3(ring * cosine, rise, ring * sine);
    }

    /// <summary>The part of a number of turns that lies in [0, 1).</summary>
    public static double Wrap(double turns) => turns - Math.Floor(turns);
}
