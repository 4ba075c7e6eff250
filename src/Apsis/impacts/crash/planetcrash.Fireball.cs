/*
 * Sets up and fires the two-layer burst of puffs at the impact, a glowing core inside a shell of
 * smoke. SetUpFireball gives each layer its numbers, and ConfigFireballLayer turns them into
 * emitter settings, with curves and gradients from the two static makers. Speeds and lifetimes
 * scale with those of ps2 and sizes with splashgrootte, so SetUpSplash has to run first.
 * FireFireball then aims both emitters, sizes their shapes from the contact circle and emits the
 * puffs in one go.
 */
namespace Apsis;

public sealed partial class planetcrash
{
    private const int DarkPuffs = 72, SmokePuffs = 52;

    /// <summary>The fireball's glowing core and its shell of smoke.</summary>
    public ParticleEmitter fireballDark = null!, fireballSmoke = null!;

    public bool fireballfired;

    /// <summary>The contact circle's radius, or the victim's when the contact was too short to have one.</summary>
    private float ContactRadius => snijstraal > 1e-6f ? snijstraal : kstraal;

    /// <summary>
    /// A quick first bloom, then steady exponential growth to <paramref name="endswell"/> times the start size.
    /// </summary>
    public static Curve MakeSwellCurve(float endswell)
    {
        const float Bloom = 4.2f;
        // Solves for the rate that takes Bloom at time 0.3 to endswell at time 1. For 30 this is
        // ln(30 / 4.2) / 0.7, about 2.81, which gives about 12.9 at time 0.7. The floor of 1.01
        // Bloom keeps the rate above zero.
        float growth = MathF.Log(Math.Max(endswell, 1.01f * Bloom) / Bloom) / 0.7f;
        return new Curve(new Curve.Key(0, 0.06f), Grown(0.3f) with { SlopeIn = 0 }, Grown(0.7f), Grown(1));

        Curve.Key Grown(float time)
        {
            float size = Bloom * MathF.Exp((time - 0.3f) * growth);
            // An exponential's slope is its rate times its value, so the keys join smoothly.
            return new Curve.Key(time, size, growth * size, growth * size);
        }
    }

    /// <summary>
    /// Keep fadeStart between 0.22 and 1, or the alpha keys fall out of order. At 0.82 the hot
    /// colour holds until 0.451 and has cooled by 0.82.
    /// </summary>
    public static Gradient MakeFireballRamp(Color hot, Color cool, float peakAlpha, float fadeStart) => new()
    {
        ColorKeys = [new(hot, 0), new(hot, Math.Min(0.55f * fadeStart, 0.9f)), new(cool, Math.Min(fadeStart, 0.97f)),
            new(Color.Black, 1)],
        AlphaKeys = [new(0, 0), new(peakAlpha, 0.22f), new(0.6f * peakAlpha, fadeStart), new(0, 1)],
    };

    private void SetUpFireball()
    {
        ConfigFireballLayer(fireballDark,
            new FireballLayer(fireballSortOrder + 1, Amount.Between(0.3f, 0.47f), fireballDarkLife, Speed: 0.4f,
            Hot: new(2.8f, 0.4f, 0.05f), Cool: new(0.5f, 0.09f, 0.03f), PeakAlpha: 0.7f, fireballDarkFade,
            Orbital: 0.7f, Drag: 0.8f, Buoyancy: 0.35f, ColorVary: 0.75f));
        ConfigFireballLayer(fireballSmoke,
            new FireballLayer(fireballSortOrder, Amount.Between(0.4f, 0.63f), Life: 3.5f, Speed: 0.28f,
            Hot: new(0.85f, 0.42f, 0.22f), Cool: new(0.3f, 0.29f, 0.29f), PeakAlpha: 0.7f, FadeStart: 0.45f,
            Orbital: 0.4f, Drag: 0.85f, Buoyancy: 0.8f, ColorVary: 0.25f));
    }

    private void ConfigFireballLayer(ParticleEmitter emitter, in FireballLayer layer)
    {
        float size = splashgrootte * fireballScale, life = layer.Life * ps2.StartLifetime.Max, fountain = ps2.StartSpeed.Max;
        RideWithAir(emitter, layer.Order);
        emitter.StartLifetime = Amount.Between(0.5f * life, 1.4f * life);
        emitter.StartSpeed = fountain * layer.Speed;
        emitter.StartSize = Amount.Between(layer.Size.Min * size, layer.Size.Max * size);
        emitter.StartRotation = Amount.Between(0, MathF.Tau);
        emitter.Spin = Amount.Between(-MathF.PI / 2, MathF.PI / 2);
        emitter.Shape = new EmitterShape { Kind = ShapeKind.Hemisphere };

        // Estimates growth from the distance flown in a lifetime, measured in start sizes; the
        // clamp then holds it between one and six times fireballEndSwell.
        float swell = fountain * layer.Speed * fireballSwellGain * life / Math.Max(emitter.StartSize.At(0.5f), 1e-6f) + 1;
        emitter.SizeOverLife = Amount.Over(MakeSwellCurve(Maths.Clamp(swell, fireballEndSwell, 6 * fireballEndSwell)));

        // A ColorVary of 0.75 gives a dim of 0.385. Even at 0 the second ramp's hot end stays
        // redder, through the factors 0.75 and 0.6.
        float vary = Maths.Clamp01(layer.ColorVary), dim = 1 - 0.82f * vary;
        emitter.ColorOverLife = MakeFireballRamp(layer.Hot, layer.Cool, layer.PeakAlpha, layer.FadeStart);
        emitter.OtherColorOverLife = MakeFireballRamp(layer.Hot * new Color(dim, 0.75f * dim, 0.6f * dim),
            layer.Cool * new Color(1 - 0.65f * vary, 1 - 0.7f * vary, 1 - 0.7f * vary), layer.PeakAlpha, layer.FadeStart);

        Amount roll = Amount.Between(-layer.Orbital, layer.Orbital);
        // Forward points away from the ground, because FireFireball faces the emitters along
        // plume.Up.
        emitter.Motion = new ParticleMotion
        {
            Force = Vector3.Forward * (fountain * layer.Buoyancy),
            Drag = layer.Drag,
            SpeedLimit = 0.15f * fountain,
            OrbitX = roll,
            OrbitY = roll,
            OrbitZ = roll,
        };
    }

    private void FireFireball()
    {
        // Only set here, not tested, so a second call would emit both layers again.
        fireballfired = true;
        fireballDark.Object.Rotation = fireballSmoke.Object.Rotation = Quaternion.Facing(plume.Up);
        fireballDark.Shape.Radius = 1.1f * ContactRadius;
        fireballSmoke.Shape.Radius = 1.15f * fireballDark.Shape.Radius;
        fireballDark.Emit(DarkPuffs);
        fireballSmoke.Emit(SmokePuffs);

        // The splash's rate falls as the speed rises; an impact that is over in one step must still throw something up.
        ps.Emit(ps.MaxParticles / 3 - ps.Count);
    }
}
