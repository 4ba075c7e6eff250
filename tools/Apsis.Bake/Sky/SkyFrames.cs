namespace Apsis.Bake;

/// <summary>In the scene, x is the March equinox, y the ecliptic's north pole, z ecliptic longitude 90.</summary>
public static class SkyFrames
{
    private const float Obliquity = 23.43928f * Sphere.Degree;

    private static readonly Vector3 GalacticCentre = FromEquatorial(266.40510f, -28.93617f);
    private static readonly Vector3 GalacticPole = FromEquatorial(192.85948f, 27.12825f);
    private static readonly Vector3 GalacticEast = Vector3.Cross(GalacticCentre, GalacticPole);

    /// <summary>The scene direction of a right ascension and declination (J2000, degrees).</summary>
    public static Vector3 FromEquatorial(float rightAscension, float declination)
    {
        var (sinA, cosA) = MathF.SinCos(rightAscension * Sphere.Degree);
        var (sinD, cosD) = MathF.SinCos(declination * Sphere.Degree);
        var (sinE, cosE) = MathF.SinCos(Obliquity);
        return new(cosD * cosA, sinD * cosE - cosD * sinA * sinE, cosD * sinA * cosE + sinD * sinE);
    }

    /// <summary>Where a scene direction lies on a map whose longitude and latitude are the galactic ones.</summary>
    public static Vector3 GalacticMapOf(Vector3 scene) =>
        new(-Vector3.Dot(scene, GalacticCentre), Vector3.Dot(scene, GalacticPole), -Vector3.Dot(scene, GalacticEast));
}
