namespace Apsis.Engine;

/// <summary>What moves an emitter's particles during their life besides their own velocity.</summary>
public struct ParticleMotion()
{
    /// <summary>How often a second <see cref="Drag"/> takes its share.</summary>
    private const float DragRate = 30;

    /// <summary>An acceleration, in units per second squared.</summary>
    public Vector3 Force;

    /// <summary>The force is along the world's axes, not the emitter's.</summary>
    public bool ForceInWorld;

    /// <summary>
    /// The share of a particle's speed above <see cref="SpeedLimit"/> that it loses in a thirtieth of a second.
    /// </summary>
    public float Drag;

    public float SpeedLimit;

    /// <summary>Radians per second about the emitter's own axes, through its position.</summary>
    public Amount OrbitX, OrbitY, OrbitZ;

    /// <summary>Units per second away from the emitter.</summary>
    public Amount Radial;

    /// <summary>Units per second of smooth, swirling wander.</summary>
    public Amount Noise;

    /// <summary>Swirls per unit of length.</summary>
    public float NoiseFrequency = 1;

    /// <param name="emitter">The emitter's place and turn in the space of the particles.</param>
    /// <param name="force">The force in that space.</param>
    internal readonly void Move(
        ref Particle particle, float seconds, (Vector3 Position, Quaternion Rotation) emitter, Vector3 force)
    {
        Vector3 before = particle.Velocity;
        particle.Velocity += force * seconds;
        if (Drag > 0)
            Brake(ref particle.Velocity, seconds);
        particle.Position += (before + particle.Velocity) * (seconds / 2);
        particle.Rotation += particle.Spin * seconds;

        if (!(OrbitX.IsZero && OrbitY.IsZero && OrbitZ.IsZero && Radial.IsZero))
            particle.Position =
                emitter.Position + Swirled(particle, particle.Position - emitter.Position, emitter.Rotation, seconds);
        if (!Noise.IsZero)
            particle.Position += Wander(particle) * (Noise.At(particle.Draw(ParticleDraw.Noise), particle.Life) * seconds);
    }

    private readonly void Brake(ref Vector3 velocity, float seconds)
    {
        float speed = velocity.Length();
        if (speed > SpeedLimit)
            velocity *= (SpeedLimit + (speed - SpeedLimit) * MathF.Pow(1 - Math.Min(Drag, 1), seconds * DragRate)) / speed;
    }

    // Turning the offset, where adding a tangent would spiral outwards, keeps orbits round at any time scale.
    private readonly Vector3 Swirled(in Particle particle, Vector3 offset, Quaternion axes, float seconds)
    {
        float life = particle.Life;
        var orbit =
            new Vector3(OrbitX.At(particle.Draw(ParticleDraw.OrbitX), life), OrbitY.At(particle.Draw(ParticleDraw.OrbitY), life),
            OrbitZ.At(particle.Draw(ParticleDraw.OrbitZ), life));
        float rate = orbit.Length(), distance = offset.Length();
        if (rate > 0)
            offset =
                Vector3.Transform(offset, Quaternion.CreateFromAxisAngle(Vector3.Transform(orbit / rate, axes), rate * seconds));
        if (distance > 0)
            offset *= Math.Max(distance + Radial.At(particle.Draw(ParticleDraw.Radial), life) * seconds, 0) / distance;
        return offset;
    }

    // Each component ignores its own axis, so the flow has no sinks for particles to gather in.
    private readonly Vector3 Wander(in Particle particle)
    {
        Vector3 phase = particle.Position * (NoiseFrequency * MathF.Tau) + new Vector3(particle.Life * 3);
        (Vector3 sin, Vector3 cos) = Vector3.SinCos(phase);
        return new Vector3(sin.Z + cos.Y, sin.X + cos.Z, sin.Y + cos.X) / 2;
    }
}
