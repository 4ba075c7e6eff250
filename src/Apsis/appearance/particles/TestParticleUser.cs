namespace Apsis;

/// <summary>A component that moves an emitter's world-space particles with <see cref="TestParticles"/>, slot for slot.</summary>
public abstract class TestParticleUser : Component, IOriginShifted
{
    public gamemanager gm = null!;
    public solarsystem ss = null!;

    /// <summary>Positions in scene units; the emitter's own are only what is shown of them.</summary>
    [NotCopied] public Double3[] nasteroidpos = [];

    /// <summary>Velocities in scene units per time unit.</summary>
    [NotCopied] public Double3[] nasteroidvel = [];

    /// <summary>The index of the body that a particle has just struck, or a <see cref="HitCode"/>.</summary>
    [NotCopied] public int[] collided = [];

    /// <summary>The emitter that shows the particles.</summary>
    protected abstract ParticleEmitter Shown { get; }

    /// <summary>The live particles that have a slot.</summary>
    protected Span<Particle> Live => Shown.Particles[..Math.Min(Shown.Count, nasteroidpos.Length)];

    /// <summary>Follows the scene when the floating origin moves it back by an offset.</summary>
    public void Shift(Double3 offset)
    {
        foreach (ref Double3 position in nasteroidpos.AsSpan())
            position -= offset;
        Shown.Shift((Vector3)offset);
    }

    protected void FindWorld() => (gm, ss) = (Scene.Require<gamemanager>(), Scene.Require<solarsystem>());

    protected void Allocate(int slots)
    {
        (nasteroidpos, nasteroidvel, collided) = (new Double3[slots], new Double3[slots], new int[slots]);
        Array.Fill(collided, HitCode.None);
    }

    protected void ReleaseSlots() => (nasteroidpos, nasteroidvel, collided) = ([], [], []);

    /// <summary>Moves the live particles through the last physics step; false while there has been none.</summary>
    protected bool Advance(bool recordHits, TestParticleRules rules = default) =>
        TestParticles.Advance(ss, nasteroidpos, nasteroidvel, recordHits ? collided : null, Live.Length, rules);

    /// <summary>Shows every particle that is not consumed where it is now.</summary>
    protected void ShowPositions()
    {
        Span<Particle> live = Live;
        for (int i = 0; i < live.Length; i++)
        {
            if (collided[i] != HitCode.Consumed)
                live[i].Position = (Vector3)nasteroidpos[i];
        }
    }

    /// <summary>Hides a particle that has struck, and returns the body it struck if that is still in the simulation.</summary>
    protected CelestialBody? Consume(int slot)
    {
        int body = collided[slot];
        collided[slot] = HitCode.Consumed;
        Live[slot].Size = 0;
        return (uint)body < ss.bodies.Length ? ss.bodies[body] : null;
    }
}
