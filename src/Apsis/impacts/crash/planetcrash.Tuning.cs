namespace Apsis;

public sealed partial class planetcrash
{
    /// <summary>Simulated hours in one second of the effect's clock.</summary>
    public float simHoursPerEffectSecond = 20;

    /// <summary>The rocks' launch speed as a share of the impact speed, and at most as a share of the escape speed.</summary>
    public float ejectaFraction = 0.07f, escapeFraction = 0.7f;

    /// <summary>Factors on the flash, the crater's glow and the crater's size.</summary>
    public float flashIntensityScale = 40, craterGlowScale = 1, scarSizeScale = 0.6f;

    /// <summary>
    /// Effect seconds for the firestorm to spread, and before its trailing edge sets off, at an impact factor of 1.
    /// </summary>
    public float firestormCoverTime = 10, firestormBurnTime = 3;

    /// <summary>Settle durations in which the firestorm cools.</summary>
    public float firestormLinger = 3;

    /// <summary>The impact factor from which the firestorm covers the whole globe.</summary>
    public float globalFirestormThreshold = 2;

    /// <summary>The decals' size over the absorber's.</summary>
    public float firestormOverscan = 1.15f;

    /// <summary>Simulated days until burnt clouds are back.</summary>
    public float cloudRegrowSimDays = 2;

    /// <summary>Whether the cloud map's longitude runs the other way, and its offset in turns.</summary>
    public bool cloudblastmirror = true;
    public float cloudblastoffset = -0.5f;

    /// <summary>Factors on the splash's particle size, lifetime and pull towards the absorber.</summary>
    public float splashSizeFactor = 1.5f, splashLifeScale = 0.5f, splashGravityFactor = 2.5f;

    /// <summary>The splash's rate over the penetration.</summary>
    public Curve? splashEnvelope = new(new Curve.Key(0, 0.25f), new Curve.Key(0.35f, 1), new Curve.Key(1, 0.8f));

    /// <summary>Ties the speeds of splash and fireball to that of the rocks; 0 unties them.</summary>
    public float fountainSpeedTie = 1;

    /// <summary>Draw orders of the splash (at least), the fireball and the tsunami's shell.</summary>
    public int fountainSortOrder = 2, fireballSortOrder = 1, tsunamiSortOrder;

    /// <summary>Factors on the speed and the lifetime of the last rocks.</summary>
    public float ejectaTailSpeed = 0.12f, ejectaTailLife = 0.4f;

    /// <summary>How far the rocks' launch is bent upwards and down-range.</summary>
    public float ejectaArc = 0.6f, downrangeBias = 0.5f;

    /// <summary>Factor on the number and the rate of the rocks.</summary>
    public float ejectaRateScale = 2;

    /// <summary>Effect seconds over which rocks are thrown.</summary>
    public float ejectaEmitDuration = 7;

    /// <summary>Factor on the speed of rocks thrown in the first effect second after settling.</summary>
    public float burstSpeedBoost = 1.3f;

    /// <summary>Factor on the size of the marks that rocks leave.</summary>
    public float impactMarkScale = 0.75f;

    /// <summary>Whether rocks spin, and whether the splash takes the colours of fire.</summary>
    public bool rockTumble = true, driveColorRamp = true;

    /// <summary>The fireball's size factor, its least final swell, and the swell it gains from its speed.</summary>
    public float fireballScale = 1, fireballEndSwell = 30, fireballSwellGain = 0.6f;

    /// <summary>The dark layer's lifetime factor, and the share of its life at which it starts to fade.</summary>
    public float fireballDarkLife = 2.6f, fireballDarkFade = 0.82f;

    /// <summary>Added to a sea level that had to be guessed.</summary>
    public float tsunamisealevelbias = -0.2f;

    /// <summary>The waves' height in shell diameters, how far they are drawn towards the camera, and their opacity.</summary>
    public float tsunamidisplace = 0.005f, tsunamidepthbias = 0.035f, tsunamialpha = 1.24f;

    /// <summary>The least amplitude, its gain, the highest cap on it, and a fixed amplitude when above 0.</summary>
    public float tsunamiAmpFloor = 0.08f, tsunamiAmpGain = 0.7f, tsunamiApocalypse = 3, tsunamiAmpOverride;
}
