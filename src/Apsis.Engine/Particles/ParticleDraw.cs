namespace Apsis.Engine;

/// <summary>The independent random numbers that a particle's seed stands for.</summary>
public enum ParticleDraw : uint
{
    Around = 1,
    Across,
    Depth,
    ScatterAround,
    ScatterAcross,
    Speed,
    Size,
    Lifetime,
    Rotation,
    Spin,
    StartColor,
    ColorOverLife,
    SizeOverLife,
    OrbitX,
    OrbitY,
    OrbitZ,
    Radial,
    Noise,
    Look,
}
