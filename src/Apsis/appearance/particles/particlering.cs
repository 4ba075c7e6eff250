namespace Apsis;

/// <summary>A ring of dust and boulders about a body. Its particles mark whatever they strike.</summary>
public sealed class particlering : OrbitingParticles
{
    private const float DefaultSize = 0.008f, FarSize = 0.005f;
    private const float RangeInRadii = 10_000, DrawnWithin = 100_000;

    /// <summary>The impact-mark template.</summary>
    public SceneObject pc = null!;

    /// <summary>Whether the ring has stopped because the camera is far away.</summary>
    public bool outofrange;

    /// <summary>The camera's distance from the body, in scene units.</summary>
    public float afstand;

    /// <summary>The largest size of a particle seen from close by, as a share of the picture's height.</summary>
    public float particlesize = DefaultSize;

    public float impactMarkScale = 1;

    protected override List<IOriginShifted> Registry => OriginShiftRegistry.ParticleRings;

    protected override void OnStep()
    {
        if (Camera.Main is not { } camera || cb == null)
            return;

        afstand = (float)Double3.Distance(cb.Object.ExactPosition, camera.Object.ExactPosition);
        if (!KeepInRange() || !Advance(recordHits: true))
            return;

        psr.Enabled = Double3.Distance(Object.ExactPosition, camera.Object.ExactPosition) <= DrawnWithin;
        MarkHits();
        ShowPositions();
    }

    // Per frame, so that the size slider works while time stands still, and from any distance.
    protected override void OnFrame()
    {
        psr.SizeFactor = particlesize / DefaultSize;
        psr.MaxScreenSize = Maths.Lerp(DefaultSize, FarSize, afstand) * psr.SizeFactor;
    }

    protected override void SeedOrbits()
    {
        ps.StartSize = Amount.Between(0.004f * ps.Shape.Radius, 0.022f * ps.Shape.Radius);
        base.SeedOrbits();
        outofrange = false;
        gm.EnterGravity();
    }

    /// <summary>Stops the ring when the camera leaves and starts it afresh when the camera is back; true while it runs.</summary>
    private bool KeepInRange()
    {
        bool far = afstand > ps.Shape.Radius * RangeInRadii;
        if (far && !outofrange)
        {
            ps.Clear();
            ReleaseSlots();
        }
        else if (!far && outofrange)
        {
            // The orbits are seeded from where the body is now, at the end of this step; they move from the next one.
            SeedOrbits();
            return false;
        }

        outofrange = far;
        return !far;
    }

    private void MarkHits()
    {
        Span<Particle> live = Live;
        for (int i = 0; i < live.Length; i++)
        {
            float size = live[i].Size;
            if (collided[i] < 0 || Consume(i) is not { } body || ImpactMarks.Take(body, pc) is not { } mark)
                continue;

            mark.worldSize =
                impactMarkScale * Math.Min(2 * Math.Max(size, 0.0001f), 0.2f * Math.Max(body.radius / Units.Km, 0.00001f));
            ImpactMarks.Place(mark, nasteroidpos[i]);
        }
    }
}
