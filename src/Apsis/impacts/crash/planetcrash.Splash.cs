namespace Apsis;

public sealed partial class planetcrash
{
    /// <summary>Turns the physics step size into particle rates.</summary>
    public const float ratefactor = 2.471111e-5f;

    /// <summary>The splash's radius over the contact circle's.</summary>
    private const float SplashSpread = 1.744f;

    /// <summary>The particles' own seconds in which the splash dies down once the victim is gone.</summary>
    private const float SplashDecay = 2.5f;

    /// <summary>The splash: debris thrown up around the contact circle.</summary>
    public ParticleEmitter ps = null!;

    /// <summary>The fountain: never shown, it holds the speed and lifetime from which the fireball takes its own.</summary>
    public ParticleEmitter ps2 = null!;

    /// <summary>The base size of all particles, and that of the splash's.</summary>
    public float startgrootte, splashgrootte;

    /// <summary>The splash's top speed at settling.</summary>
    public float startspeed;

    /// <summary>The pull on the splash towards the absorber.</summary>
    public float splashg;

    /// <summary>The particles' own seconds since settling.</summary>
    private float splashage;

    private void SetUpSplash()
    {
        startgrootte = Maths.Clamp(100 / verhouding, kstraal / 40, kstraal / 2);
        splashgrootte = startgrootte * splashSizeFactor;
        float speed = splashgrootte * Maths.Clamp(impactfactor, 1, 2);
        if (fountainSpeedTie > 0 && particleSpeed > 1e-6f)
            speed = MathF.Sqrt(fountainSpeedTie * Math.Max(speed, 1e-6f) * particleSpeed);

        (ps2.StartSpeed, ps2.StartLifetime) = (2 * speed, Shortened(ps2.StartLifetime));
        (ps.StartSpeed, ps.StartLifetime) = (Around(1.35f * speed), Shortened(ps.StartLifetime));
        splashg = splashGravityFactor * ps.StartSpeed.Max / ps.StartLifetime.Max;
        ps.StartSize = Amount.Between(0.21f * splashgrootte, 0.49f * splashgrootte);
        ps.SizeOverLife = Amount.Over(Curve.Line(1, 0.3f));
        ps.Shape = ps.Shape with { Radius = 0, RadiusThickness = 1, Angle = 60, RandomDirection = 0.3f };
        ps.Motion.Force = -splashg * Vector3.Up;
        if (driveColorRamp)
        {
            ps.ColorOverLife = new Gradient
            {
                ColorKeys =
                    [new(new(0.75f, 0.68f, 0.58f), 0), new(new(1, 0.5f, 0.18f), 0.18f), new(new(0.35f, 0.3f, 0.28f), 0.7f)],
                AlphaKeys = [new(0.85f, 0), new(0.8f, 0.5f), new(0, 1)],
            };
        }

        RideWithAir(ps, Math.Max(fireballSortOrder + 2, fountainSortOrder));
    }

    private static Amount Around(float value) => Amount.Between(0.75f * value, 1.25f * value);

    private Amount Shortened(Amount lifetime)
    {
        float longest = Math.Max(lifetime.Max * splashLifeScale * 1.25f, 0.05f);
        return Amount.Between(0.7f * longest, longest);
    }

    private void FeedSplash()
    {
        float speedLeft = inirelspeed > 1e-9f ? Maths.Clamp01(RelativeSpeed / inirelspeed) : 1;
        float envelope = Math.Max(speedLeft, 0.15f) * Eval(splashEnvelope, penetratie) * (1 - FadeShare);
        float sunk = Maths.SmoothStep(penetratie);
        float share = settled ? 1 : afstand < straal + straal2 ? 0.25f * (1 - sunk) : 0;
        float gush = 0.3f * (settled ? 1 : sunk);
        float rate = share * envelope * (0.5f + 0.5f * gush) * 28 * 420 * ratefactor / ss.dt;

        // A rate that fills the emitter would come in pulses, one for each lifetime.
        ps.Rate = Math.Min(rate, ps.MaxParticles / ps.StartLifetime.Max) * MathF.Exp(-splashage / SplashDecay);
    }

    private void FadeSplash(float settleT)
    {
        float spent = Math.Min(3 * MathF.Sqrt(settleT), 1);
        float size = 0.7f * splashgrootte * (1 - 0.7f * spent);
        ps.StartSpeed = Around(startspeed * (1 - 0.82f * spent));
        ps.StartSize = Amount.Between(0.3f * size, 0.7f * size);
        ps.Shape.Radius = ContactRadius * (SplashSpread - 0.384f * spent);
    }
}
