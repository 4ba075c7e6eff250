namespace Apsis;

/// <summary>The material values of stars, black holes, rings, galaxies and skies that editors and saves read and write.</summary>
public static class LookValues
{
    public const string Emission = "_EmissionColor";

    /// <summary>The brightness of particles: flares and the particle disk.</summary>
    public const string ParticleIntensity = "_Intensity";

    /// <summary>The brightness of a galaxy, a wide ring or the legacy disk.</summary>
    public const string Intensity = "_intensity";

    public const string Alpha = "_alpha";
    public const string HoleSize = "_Holesize", HoleDistortion = "_Distortionstrength", HoleEdge = "_Smoothness";
    public const string DiskDetail = "_noisescale", DiskSpeed = "_noisespeed";
    public const string GalaxyPicture = "_texture", GalaxyFade = "_alphafactor";
    public const string RingInner = "_Centeredge1", RingFadedIn = "_Centeredge2", RingTiling = "_MainTex_Scale";
    public const string FieldBrightness = "_ColorIntensity2", FieldCusps = "_CuspSize";
    public const string SkyTint = "_Tint", SkyExposure = "_Exposure", SkyRotation = "_Rotation";

    /// <summary>How far a glow or a lens reaches, in radii of its body.</summary>
    public const string Reach = "_Reach";
}
