namespace Apsis.Engine;

/// <summary>One live particle, in its emitter's simulation space.</summary>
public struct Particle
{
    public Vector3 Position;

    /// <summary>Units per second.</summary>
    public Vector3 Velocity;

    /// <summary>The diameter before the emitter's size over life; 0 hides the particle.</summary>
    public float Size;

    /// <summary>The colour before the emitter's colour over life.</summary>
    public Color Color;

    /// <summary>Radians about the line of sight.</summary>
    public float Rotation;

    /// <summary>Radians per second.</summary>
    public float Spin;

    /// <summary>Seconds lived.</summary>
    public float Age;

    /// <summary>The age at which it dies, in seconds; may be infinite.</summary>
    public float Lifetime;

    /// <summary>Tells the particle from its emitter's others, and fixes its draws from the emitter's ranges.</summary>
    public uint Seed;

    /// <summary>The share of its life gone, from 0 to 1.</summary>
    public readonly float Life => Lifetime > 0 ? Math.Min(Age / Lifetime, 1) : 1;

    /// <summary>A number from 0 to 1 that stays the same for this particle and purpose.</summary>
    public readonly float Draw(ParticleDraw purpose)
    {
        uint bits = Seed * 0x9E3779B1 + (uint)purpose * 0x85EBCA6B;
        bits = (bits ^ (bits >> 16)) * 0x7FEB352D;
        bits = (bits ^ (bits >> 15)) * 0x846CA68B;
        return ((bits ^ (bits >> 16)) >> 8) / (float)(1 << 24);
    }
}
