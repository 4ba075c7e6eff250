namespace Apsis;

/// <summary>A place by right ascension and declination in degrees (J2000) and distance from the Sun.</summary>
public sealed record SkyPlace(double Ra, double Dec, double LightYears = 0)
{
    private const double Obliquity = 23.4393;

    /// <summary>The unit vector towards the place, in scene axes.</summary>
    public Double3 Direction => Toward(Ra, Dec, Obliquity);

    /// <summary>The place relative to the Sun, in scene units.</summary>
    public Double3 Position => Direction * (LightYears * Units.LightYear);

    /// <summary>The unit vector for sky coordinates on a body with the given axial tilt, all in degrees.</summary>
    public static Double3 Toward(double ra, double dec, double tilt)
    {
        var (sinRa, cosRa) = Math.SinCos(double.DegreesToRadians(ra));
        var (up, across) = Math.SinCos(double.DegreesToRadians(dec));
        var (sinTilt, cosTilt) = Math.SinCos(double.DegreesToRadians(tilt));
        double depth = sinRa * across;
        return new Double3(cosRa * across, up * cosTilt - depth * sinTilt, up * sinTilt + depth * cosTilt);
    }
}
