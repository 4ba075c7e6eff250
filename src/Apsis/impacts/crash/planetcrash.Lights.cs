namespace Apsis;

public sealed partial class planetcrash
{
    /// <summary>Effect seconds in which the flash dies once the victim is swallowed.</summary>
    private const float FlashDecay = 0.002f;

    /// <summary>The lamps of the flash and of the glowing crater.</summary>
    public Light flash = null!, craterlight = null!;

    /// <summary>The glare of the first moment, which shows however short the contact is.</summary>
    public ParticleEmitter glare = null!;

    public SoundSource boom = null!;

    /// <summary>The brightness from which both lamps derive theirs, and the flash's at its height.</summary>
    public float flashbase, flashpeak;

    private void SetUpLights()
    {
        flashbase = Maths.Clamp(impactfactor * flashIntensityScale * Math.Min(kstraal, 0.06f), 0, 400);
        flashpeak = 40 * flashbase;
        float height = 0.4f * kstraal + (searadius > 0 ? 0.01f * straal2 + searadius - straal2 : 0);
        flash = AddLamp("impactflash", height, new Color(1, 0.85f, 0.6f), 6 * gstraal);
        craterlight = AddLamp("craterglow", height, new Color(1, 0.45f, 0.15f), 5 * gstraal);

        glare.Object.ExactPosition = flash.Object.ExactPosition;
        glare.StartSize = 5 * MathF.Sqrt(kstraal * gstraal);
        glare.Emit(1);
        (boom.MinDistance, boom.MaxDistance) = (10 * gstraal, 150 * gstraal);
        boom.Play();
    }

    private Light AddLamp(string name, float height, Color color, float range) =>
        new SceneObject(name, Object) { ExactPosition = Object.ExactPosition + Object.Up * height }
            .Add(new Light { Color = color, Range = range, Intensity = 0 });

    private void DriveLights(float heat)
    {
        flash.Intensity = 4 * flashpeak * penetratie * (1 - penetratie) * (settled ? MathF.Exp(-settleage / FlashDecay) : 1);

        // Not before settling: in slow motion the flash starts from next to nothing.
        if (settled && flash.Intensity < 0.01f)
            flash.Enabled = false;
        craterlight.Intensity = heat * 5 * flashbase * craterGlowScale * Opening;
    }
}
