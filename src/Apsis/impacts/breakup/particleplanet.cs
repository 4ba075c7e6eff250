namespace Apsis;

/// <summary>Takes the place of a body as a ball of particles, which tides draw out and which mark whatever they strike.</summary>
public sealed partial class particleplanet : TestParticleUser
{
    /// <summary>The ball is watched within this many times its size, or its distance from the nearest body.</summary>
    private const float WatchedWithin = 40;

    /// <summary>The broken body.</summary>
    public CelestialBody cb = null!;

    /// <summary>The impact-mark template.</summary>
    public SceneObject pc = null!;

    /// <summary>Whether the ball sleeps because the camera is far away.</summary>
    public bool outofrange;

    /// <summary>The camera's distance within which the ball is always awake, in scene units.</summary>
    public float sleepdist;

    /// <summary>The share of their velocity that the particles lose per time unit.</summary>
    public float velocityreduction;

    private int firstStep;

    /// <summary>How far the particles lie from their middle, as a root mean square in scene units.</summary>
    private double spread;

    /// <summary>The body that the ball keeps company while it sleeps.</summary>
    private CelestialBody? host;

    /// <summary>The ball's place relative to that body, and that body's velocity, when the ball was last moved.</summary>
    private Double3 fromHost, hostVelocity;

    public ParticleEmitter ps => field ??= Object.Require<ParticleEmitter>();

    protected override ParticleEmitter Shown => ps;

    protected override void OnSwitchedOn()
    {
        OriginShiftRegistry.Register(OriginShiftRegistry.ParticlePlanets, this);
        FindWorld();
        SceneObject parentbody = Object.Root;
        cb = parentbody.FindBelow<CelestialBody>()!;
        Object.SetParent(null);
        if (gm.va.target == parentbody)
            gm.va.target = Object;

        SpawnShells();
        FitShadow(1);
        parentbody.FindBelow<particlering>()?.Object.SetParent(null);
        gm.Retire(cb);
        gm.EnterGravity();
        sleepdist = Math.Max(WatchedWithin * cb.radius / Units.Km, 1.5f);

        // What the last step published still holds the body itself.
        firstStep = ss.counter + 1;
    }

    protected override void OnSwitchedOff()
    {
        OriginShiftRegistry.Unregister(OriginShiftRegistry.ParticlePlanets, this);
        ReleaseSlots();
    }

    protected override void OnStep()
    {
        if (ss.counter < firstStep)
            return;

        if (outofrange && host is { Active: true })
            RideAlong(host);
        else if (Advance(recordHits: true, new TestParticleRules { Damping = velocityreduction }))
            MarkHitsAndCentre();
        ShowPositions();
        DecideOnSleep();
    }

    protected override void OnFrame()
    {
        foreach (ref Particle rock in outofrange ? [] : Live)
            rock.Rotation = (rock.Rotation + rock.Spin * Clock.Delta) % MathF.Tau;
    }

    private void MarkHitsAndCentre()
    {
        Double3 before = Object.ExactPosition, sum = default;
        double squares = 0;
        int live = 0;
        for (int i = 0; i < collided.Length; i++)
        {
            if (collided[i] == HitCode.None)
            {
                Double3 offset = nasteroidpos[i] - before;
                (sum, squares, live) = (sum + offset, squares + offset.LengthSquared(), live + 1);
            }
            else if (collided[i] >= 0 && Consume(i) is { } body && ImpactMarks.Take(body, pc) is { } mark)
            {
                ImpactMarks.Place(mark, nasteroidpos[i]);
            }
        }

        FitShadow((float)live / collided.Length);
        if (live == 0)
            return;

        Object.ExactPosition = before + sum / live;
        spread = Math.Sqrt(Math.Max(squares / live - (sum / live).LengthSquared(), 0));
    }

    /// <summary>The ball hides names and stars as a body does, until it has spread to twice its size or is used up.</summary>
    private void FitShadow(float shareLeft)
    {
        float whole = cb.radius / Units.Km;
        float solid = whole * MathF.Cbrt(shareLeft) * Maths.Clamp01(2 - (float)spread / whole);
        Object.Require<ShadowSphere>().Radius = solid / Object.Scale.X;
    }

    /// <summary>A sleeping ball is not integrated, but it must still be beside its planet when the camera comes back.</summary>
    private void RideAlong(CelestialBody body)
    {
        Double3 move = body.currentpos + fromHost - Object.ExactPosition, kick = body.currentvelocity - hostVelocity;
        Object.ExactPosition += move;
        for (int i = 0; i < nasteroidpos.Length; i++)
            (nasteroidpos[i], nasteroidvel[i]) = (nasteroidpos[i] + move, nasteroidvel[i] + kick);
    }

    private void DecideOnSleep()
    {
        Double3 centre = Object.ExactPosition;
        double nearest = double.PositiveInfinity;
        foreach (CelestialBody body in ss.bodies)
        {
            double distance = Double3.Distance(centre, body.currentpos);
            if (distance < nearest)
                (nearest, host, fromHost, hostVelocity) = (distance, body, centre - body.currentpos, body.currentvelocity);
        }

        double afstand = Double3.Distance(centre, gm.selectcamera.Object.ExactPosition);
        outofrange = gm.va.target != Object && afstand > Math.Max(sleepdist, WatchedWithin * Math.Max(nearest, spread));
        Object.Require<ParticleRenderer>().Enabled = !outofrange;
    }
}
