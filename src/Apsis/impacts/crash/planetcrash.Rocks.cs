namespace Apsis;

public sealed partial class planetcrash
{
    /// <summary>Substeps after its launch in which a rock hits nothing, and after which a hit leaves a mark.</summary>
    public const int GRACETICKS = 40, MARKTICKS = 120;

    private const int LargestBurst = 220;

    /// <summary>The rocks, which fly under the gravity of all bodies.</summary>
    public ParticleEmitter ps3 = null!;

    /// <summary>The rocks' material when a star is involved, and otherwise.</summary>
    public Material exploded = null!, shatteredmoon = null!;

    /// <summary>The impact-mark template.</summary>
    public SceneObject pc = null!;

    /// <summary>The lifetime from which each rock's is derived.</summary>
    public float rockBaseLife = 6;

    /// <summary>For each slot, the seed of the rock in it and the substeps since its launch.</summary>
    public uint[] slotseed = [];
    public int[] slotage = [];

    public bool rocksburstdone;

    /// <summary>The absorber's velocity one step ago.</summary>
    private Double3 prevcbvel;

    private float rocksOwed;

    protected override ParticleEmitter Shown => ps3;

    private void SetUpRocks()
    {
        ps3.Object.Require<ParticleRenderer>().SharedMaterial =
            cb.Root.Tag == Tags.Star || cbother.Root.Tag == Tags.Star ? exploded : shatteredmoon;
        ps3.MaxParticles = (int)MathF.Round(Math.Max(ejectaRateScale, 1) * ps3.MaxParticles);
        ps3.Shape = ps3.Shape with { Radius = 0, RadiusThickness = 0.15f, Angle = 0.7f * ps3.Shape.Angle };
        ps3.Spin = rockTumble ? Amount.Between(-3, 3) : 0;
        if (ps3.StartLifetime.Max > 0)
            rockBaseLife = ps3.StartLifetime.Max;
        Allocate(ps3.MaxParticles);
        (slotseed, slotage) = (new uint[ps3.MaxParticles], new int[ps3.MaxParticles]);
        prevcbvel = cb.currentvelocity;
    }

    private void FlyRocks()
    {
        Double3 jump = cb.currentvelocity - prevcbvel;
        prevcbvel = cb.currentvelocity;
        if (Live.IsEmpty)
            return;

        // When the absorber takes on the victim's momentum, its rocks go along with it.
        CloseUpSlots(jump.Length() > 0.02 * Math.Max(inirelspeed, 1e-6) ? jump : Double3.Zero);
        if (Advance(recordHits: true, new TestParticleRules { Swept = true, Skipped = Array.IndexOf(ss.bodies, cbother) }))
        {
            LandRocks();
            ShowPositions();
        }

        if (sphere.Active && !aborted)
            BrakeVictim();
    }

    /// <summary>The absorber takes up the momentum that the victim loses, so that the merge still conserves it.</summary>
    private void BrakeVictim()
    {
        Double3 closing = (cbother.currentvelocity - cb.currentvelocity) * Maths.Clamp01(teller);
        double victimShare = cbother.mass / ((double)cb.mass + cbother.mass);
        cbother.currentvelocity -= closing * (1 - victimShare);
        cb.currentvelocity += closing * victimShare;
    }

    /// <summary>Rocks that have died leave the emitter and the others move up; their slots must move up with them.</summary>
    private void CloseUpSlots(Double3 velocityChange)
    {
        Span<Particle> live = Live;
        for (int slot = 0, from = 0; slot < live.Length; slot++, from++)
        {
            from = Array.IndexOf(slotseed, live[slot].Seed, from);
            (slotseed[slot], slotage[slot], collided[slot]) = (slotseed[from], slotage[from] + ss.substeps, collided[from]);
            (nasteroidpos[slot], nasteroidvel[slot]) = (nasteroidpos[from], nasteroidvel[from] + velocityChange);
        }
    }

    private void LandRocks()
    {
        for (int slot = 0, count = Live.Length; slot < count; slot++)
        {
            if (collided[slot] < 0)
                continue;
            if (slotage[slot] <= GRACETICKS)
                collided[slot] = HitCode.None;
            else if (Consume(slot) is { } body && slotage[slot] >= MARKTICKS)
                Mark(body, nasteroidpos[slot]);
        }
    }

    private void Mark(CelestialBody body, Double3 point)
    {
        fadeimpact mark = ImpactMarks.Take(body, pc, anySize: true)!;
        float size = impactMarkScale * straal * 6407 / body.radius;
        (mark.worldSize, mark.minSizeMultiplier, mark.maxSizeMultiplier) = (0, 150 * size, 300 * size);
        ImpactMarks.Place(mark, point);
    }

    /// <summary>
    /// Rocks are born in the physics step, after the others have moved: only then is the absorber where they start from.
    /// </summary>
    private void ThrowRocks()
    {
        float share = settled
            ? 1 - ejectaEmitDuration * (0.6f + 0.4f * Maths.SmoothStep(settleage))
            : 0.35f * Maths.SmoothStep(penetratie);
        if (share > 0 && settleage <= settleduration)
            rocksOwed += share * ejectaRateScale * 30000 * ss.dt / ratefactor * Clock.Delta * ps3.SimulationSpeed;

        // The rate grows with the step size; the burst must still find room after it.
        int burst = Math.Min(ps3.MaxParticles / 3, LargestBurst), first = ps3.Count;
        int number = (int)Math.Min(rocksOwed, Math.Max(ps3.MaxParticles - first - (rocksburstdone ? 0 : burst), 0));
        rocksOwed %= 1;
        if (settled && !rocksburstdone)
        {
            (rocksburstdone, number) = (true, number + burst);
            ps3.Shape.Radius = Math.Max(ps3.Shape.Radius, 0.8f * straal);
        }

        if (nasteroidpos.Length > 0)
            ps3.Emit(number);
        for (int slot = first; slot < Live.Length; slot++)
            Launch(slot, ref Live[slot]);
    }

    private void Launch(int slot, ref Particle rock)
    {
        Vector3 incoming = (Vector3)(cbother.currentvelocity - cb.currentvelocity).Direction, up = impactdir;
        Vector3 direction = (rock.Velocity.Normalized + ejectaArc * up + downrangeBias * incoming.OnPlane(up)).Normalized;

        // Spread evenly by the slot's number: most rocks are slow, and the slow ones are large and last long.
        float speed = 0.35f + 0.8f * MathF.Pow((slot * 567 & 1023) / 1023f, 1.5f), slowness = Maths.Clamp01(speed);
        float tail = settled && ejectaEmitDuration > 0.01f
            ? Maths.Lerp(1, ejectaTailSpeed, MathF.Pow(Maths.Clamp01(settleage / ejectaEmitDuration), 3))
            : 1;
        float boost = settled && settleage < 1 ? burstSpeedBoost : 1;
        rock.Size = Maths.Lerp(startgrootte / 12, startgrootte / 5, (slot * 565 & 1023) / 1023f) * (1.3f - 0.7f * slowness);
        rock.Lifetime = rockBaseLife * (1.5f - 0.8f * slowness) * Maths.Lerp(ejectaTailLife, 1, tail);
        rock.Velocity = Vector3.Zero;

        Double3 outward = (rock.Position - parentT.ExactPosition).Direction;
        nasteroidpos[slot] = cb.currentpos + outward * (0.985 * straal2);
        nasteroidvel[slot] = cb.currentvelocity + direction * (boost * speed * tail * particleSpeed);
        rock.Position = (Vector3)nasteroidpos[slot];
        (slotseed[slot], slotage[slot], collided[slot]) = (rock.Seed, 0, HitCode.None);
    }
}
