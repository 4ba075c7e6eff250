namespace Apsis;

/// <summary>
/// The visible side of a collision. It hangs under the absorbing body, follows the circle in which the victim cuts it, settles
/// when the victim is gone, and fades on a clock of simulated time. Lengths are in scene units.
/// </summary>
public sealed partial class planetcrash : TestParticleUser
{
    /// <summary>The effect stays for this many settle durations, so that the firestorm's embers can die.</summary>
    private const float LingerFactor = 2.8f;

    /// <summary>The victim's object; set before the effect is switched on.</summary>
    public SceneObject sphere = null!;

    /// <summary>The absorber and the victim.</summary>
    public CelestialBody cb = null!, cbother = null!;

    /// <summary>The absorber's object.</summary>
    public SceneObject parentT = null!;

    /// <summary>The object that turns with the absorber's surface.</summary>
    public SceneObject spinframe = null!;

    /// <summary>The absorber's surface material.</summary>
    public Material? survivormat;

    /// <summary>The simulated hour counts at contact and at settling.</summary>
    public double contacthours, settlehours;

    /// <summary>Effect seconds since settling, and those that the fade takes.</summary>
    public float settleage, settleduration;

    /// <summary>Whether the victim is swallowed or gone, and whether it got away.</summary>
    public bool settled, aborted;

    /// <summary>Time units since the effect's first physics step.</summary>
    public float teller;

    /// <summary>The impact's speed over the escape speed, from 0.5 to 4.</summary>
    public float impactfactor;

    /// <summary>The victim's speed relative to the absorber at contact, in scene units per time unit.</summary>
    public float inirelspeed;

    /// <summary>The launch speed of the rocks, in scene units per time unit.</summary>
    public float particleSpeed;

    /// <summary>Seconds of frames since contact, slowed but never hastened by the time scale.</summary>
    public float firetime;

    /// <summary>How far the fade has got, from 0 to 1.</summary>
    private float FadeShare => settled ? Maths.Clamp01(settleage / settleduration) : 0;

    private float RelativeSpeed => (float)(cb.currentvelocity - cbother.currentvelocity).Length();

    /// <summary>A curve's value, never negative; 1 without a curve.</summary>
    public static float Eval(Curve? curve, float x) => curve is { Keys.Count: > 0 } ? Math.Max(curve.At(x), 0) : 1;

    /// <summary>Starts an effect on a body that has begun to absorb another.</summary>
    public static planetcrash Begin(SceneObject template, CelestialBody absorber, CelestialBody victim)
    {
        SceneObject copy = template.Copy(on: false);
        copy.SetParent(absorber.Object);
        var effect = copy.Require<planetcrash>();
        (effect.sphere, effect.cb, effect.cbother) = (victim.Object, absorber, victim);
        copy.On = true;

        // At once: the victim may be gone, and its crater asked for, before the next start-up round.
        effect.SetUp();
        return effect;
    }

    protected override void OnStep()
    {
        teller += ss.dt * ss.substeps;
        FlyRocks();
        settleage = settled ? EffectSeconds(settlehours) : 0;
        FollowContact();
        FeedSplash();
        ThrowRocks();

        float age = EffectSeconds(contacthours);
        float heat = MathF.Exp(-age / Math.Max(settleduration, 0.01f));
        BurnCrater(heat);
        SpreadFirestorm(age);
        PutOutCityLights();
        DriveLights(heat);
        if (settled)
            doofuit(FadeShare);
    }

    protected override void OnAfterFrame()
    {
        PaceParticles();
        CarryPlume();
        if (settled && !fireballfired)
            FireFireball();
        RunTsunami();

        firetime += Math.Min(Clock.Delta, Clock.RealDelta);
        BlastClouds();
        RegrowClouds();
        PlaceDecals();
    }

    protected override void OnSwitchedOff()
    {
        OriginShiftRegistry.Unregister(OriginShiftRegistry.PlanetCrashes, this);
        retiretoanchor();
        ReleaseSlots();
    }

    protected override void OnDestroyed()
    {
        ReleaseClouds();
        ReleaseTsunami();
    }

    private void SetUp()
    {
        FindLinks();
        OriginShiftRegistry.Register(OriginShiftRegistry.PlanetCrashes, this);
        MeasureBodies();
        contacthours = ss.timespan;
        TouchDown();
        JudgeViolence();
        DrainVictim();
        SetUpClouds();
        SetUpDecals();
        SetUpTsunami();
        SetUpPlume();
        SetUpSplash();
        SetUpFireball();
        SetUpRocks();
        SetUpLights();
    }

    private void FindLinks()
    {
        FindWorld();
        parentT = Object.Parent!;
        var surface = cb.Root.FindBelow<ditiseenbs>(includeOff: true);
        (spinframe, survivormat) = (surface?.Object ?? cb.Root, surface?.Material);
    }

    private void JudgeViolence()
    {
        float escape = MathF.Sqrt(2 * Units.Gravity * Math.Max(cb.mass + cbother.mass, 0) / Math.Max(straal2, 1e-6f));
        particleSpeed = ejectaFraction * inirelspeed;
        if (float.IsFinite(escape) && escape > 0)
            particleSpeed = Math.Min(particleSpeed, escapeFraction * escape);
        if (!float.IsFinite(particleSpeed))
            particleSpeed = 0;
        impactfactor = Maths.Clamp(inirelspeed / Math.Max(escape, 1e-6f), 0.5f, 4);
        settleduration = Maths.Clamp(15 * impactfactor, 10, 45);
    }

    private void DrainVictim()
    {
        cbother.Root.FindBelow<Ocean>()?.Object.On = false;
        cbother.water = Flags.No;
    }

    private float EffectSeconds(double sinceHours) =>
        (float)Math.Max(ss.timespan - sinceHours, 0) / Math.Max(simHoursPerEffectSecond, 0.001f);

    /// <summary>Fades everything out, and hides the effect once nothing of it is left to see or to put right.</summary>
    private void doofuit(float settleT)
    {
        FadeDecals(settleT);
        if (settleage <= settleduration)
        {
            FadeSplash(settleT);
            return;
        }

        dp.Object.On = false;
        if (settleage <= LingerFactor * settleduration)
            return;
        if (ps.Count == 0)
            ps.Object.On = false;
        if (ps3.Count == 0 && fireballDark.Count + fireballSmoke.Count == 0 && fireballfired && !RegrowthPending
            && !tsunamiactief())
            Object.On = false;
    }
}
