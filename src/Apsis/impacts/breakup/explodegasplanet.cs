/*
 * Moves a body's explosion particles as test particles: switching on takes their positions from
 * the emitter and their velocity from the body, and each step then advances them and shows the
 * result.
 */
namespace Apsis;

/// <summary>Lets the particles of a body's explosion model set off with the body, and fall freely.</summary>
public sealed class explodegasplanet : TestParticleUser
{
    private const float LargestSize = 150;

    public ParticleEmitter ps => field ??= Object.Require<ParticleEmitter>();

    protected override ParticleEmitter Shown => ps;

    protected override void OnSwitchedOn()
    {
        OriginShiftRegistry.Register(OriginShiftRegistry.ExplodePlanets, this);
        FindWorld();
        Allocate(ps.Count);
        // All start with the velocity of the body found below the root, or at rest if there is
        // none.
        Array.Fill(nasteroidvel, Object.Root.FindBelow<CelestialBody>()?.currentvelocity ?? default);
        Span<Particle> live = Live;
        for (int i = 0; i < live.Length; i++)
            nasteroidpos[i] = live[i].Position;
    }

    protected override void OnSwitchedOff()
    {
        OriginShiftRegistry.Unregister(OriginShiftRegistry.ExplodePlanets, this);
        ReleaseSlots();
    }

    protected override void OnStep()
    {
        if (gm.nieuwgeladen)
            return;

        TestParticles.AdvanceOnce(ss, gm.bodies, nasteroidpos, nasteroidvel, Live.Length);
        ShowPositions();
        // A dichtste of 400 gives size 80, and from 750 upwards the size stays at 150; while va is
        // disabled it is 0.
        float size = gm.va.Enabled ? Math.Min(gm.va.dichtste / 5, LargestSize) : 0;
        foreach (ref Particle particle in Live)
            particle.Size = size;
    }
}
