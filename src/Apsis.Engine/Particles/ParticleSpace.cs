namespace Apsis.Engine;

/// <summary>What particles move with once they are born.</summary>
public enum ParticleSpace
{
    /// <summary>The emitter's own object.</summary>
    Local,

    World,

    /// <summary>The position and rotation of <see cref="ParticleEmitter.Carrier"/>; lengths stay world units.</summary>
    Carried,
}
