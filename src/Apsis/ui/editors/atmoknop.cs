/*
 * Each slider or colour change goes straight into the atmosphere, lightning or aurora components,
 * and colour and density also into the body's own record. Find looks up the components even when
 * they are switched off, so a body without visible air can be given some. Prepare first keeps the
 * values that the controls cannot restore exactly, then switches the atmosphere on as a preview.
 * Apply makes that lasting in the record, while cancel puts the kept values back after the
 * controls.
 */
namespace Apsis;

/// <summary>Edits a body's atmosphere, with its lightning and auroras.</summary>
public sealed class atmoknop : FeatureEditor
{
    /// <summary>The wait between flashes, in seconds, falls from this by a ten-thousandth for each unit of the slider.</summary>
    private const float LongestDelay = 0.10001f, FlashUnitsPerSecond = 10_000;

    private const float Densest = 1.2f, MostFlashes = 1000;

    private Atmosphere atmosphere = null!;
    private AtmosphereColors colors = null!;
    private AtmosphereHeight height = null!;
    private LightningSpawner spawner = null!;
    private Aurora curtains = null!;
    private ColorPicker colorpicker = null!;
    private Slider thickness = null!, opacity = null!, lightning = null!, aurora = null!;

    protected override string Title => "editor.air";

    protected override float Reach => 1.2f * Surface;

    protected override CelestialBody? Subject => gm.FeaturesFor;

    public void veranderkleur()
    {
        colors.Paint(cb.atmosfeercolor = colorpicker.Color);
        cb.atmodens = opacity.Value;
    }

    public void veranderthickness() => height.Near = height.Far = thickness.Value;

    public void veranderopacity()
    {
        // The slider counts from vacuum: the offset added here is subtracted again when the slider
        // is loaded from the outer fog.
        atmosphere.Thicken(opacity.Value + Atmosphere.Vacuum);
        cb.atmodens = opacity.Value;
    }

    public void veranderlightning()
    {
        spawner.Enabled = lightning.Value > 0;
        // At 500 units the delay is 0.10001 - 0.05 = 0.05001 seconds; at the full 1000 it is still
        // 0.00001, so it never reaches zero.
        if (spawner.Enabled)
            spawner.DelayMin = spawner.DelayMax = LongestDelay - lightning.Value / FlashUnitsPerSecond;
    }

    public void veranderauroras()
    {
        curtains.Enabled = aurora.Value > 0;
        if (curtains.Enabled)
            curtains.PathCount = (int)aurora.Value;
    }

    /// <summary>Takes the atmosphere away.</summary>
    public void atmoweg()
    {
        // The object must be off before apply, because OnApplied would otherwise set the record's
        // flag again.
        atmosphere.Object.On = cb.atmosfeer = false;
        apply();
    }

    protected override void Build(Box body)
    {
        colorpicker = AddPicker(body, nameof(colorpicker), () => colors.Outer, veranderkleur);
        thickness = AddSlider(body, nameof(thickness), "air.height", (0.005f, 0.15f), () => height.Far, veranderthickness)
            .LogScale()
            .Showing(reach => AsPercent(2 * reach));
        opacity = AddSlider(body, nameof(opacity), "air.density", (0, Densest), () => atmosphere.OuterFog - Atmosphere.Vacuum,
            veranderopacity)
            .Showing(density => AsPercent(density / Densest));
        lightning = AddSlider(body, nameof(lightning), "air.lightning", (0, MostFlashes), Flashes, veranderlightning)
            .Showing(units => AsPercent(units / MostFlashes));
        aurora = AddSlider(body, nameof(aurora), "air.aurora", (0, 40), () => curtains.Enabled ? curtains.PathCount : 0,
            veranderauroras).Whole();
        body.AddButton("editor.air.remove", atmoweg, "trash-2").Named(nameof(atmoweg)).Danger();
    }

    protected override bool Find()
    {
        atmosphere = cb.Object.FindBelow<Atmosphere>(includeOff: true)!;
        spawner = cb.Object.FindBelow<LightningSpawner>(includeOff: true)!;
        curtains = cb.Object.FindBelow<Aurora>(includeOff: true)!;
        if (atmosphere is null || spawner is null || curtains is null)
            return false;
        (colors, height) = (atmosphere.Object.Require<AtmosphereColors>(), atmosphere.Object.Require<AtmosphereHeight>());
        return true;
    }

    protected override void Prepare()
    {
        // While the user stands on a body the camera is not reframed.
        if (gm.BodyStoodOn is null)
            FrameFar();

        // The handlers derive several values from one control; what the body came with need not follow their rules.
        Keep((atmosphere.Object.On, cb.atmodens, cb.atmosfeercolor),
            kept => (atmosphere.Object.On, cb.atmodens, cb.atmosfeercolor) = kept);
        // The height slider reads only the far value but writes both, so putting it back would
        // lose a near value that differed.
        Keep((atmosphere.InnerFog, atmosphere.Middle, height.Near),
            kept => (atmosphere.InnerFog, atmosphere.Middle, height.Near) = kept);
        Keep((colors.Inner, colors.Horizon, colors.InnerSharpness),
            kept => (colors.Inner, colors.Horizon, colors.InnerSharpness) = kept);
        // An aurora slider put back to 0 only disables the curtains and leaves the path count as
        // last edited, so the count is kept here.
        Keep((spawner.DelayMin, spawner.DelayMax, curtains.PathCount),
            kept => (spawner.DelayMin, spawner.DelayMax, curtains.PathCount) = kept);
        Keep(atmosphere.OuterFog, fog => atmosphere.OuterFog = fog);
        // Comes after the first Keep, which recorded whether the object was on, so cancel can
        // switch it off again.
        atmosphere.Object.On = true;
        texturespanel.BindAir(cb);
    }

    /// <summary>
    /// Opening switched the object on, so applying gives air to a body that had none; after a
    /// removal both sides are false and it stays without.
    /// </summary>
    protected override void OnApplied() => cb.atmosfeer |= atmosphere.Object.On;

    /// <summary>
    /// Inverts the handler's formula: a delay of 0.05001 gives 500. A disabled spawner reads as 0,
    /// whatever delay it holds.
    /// </summary>
    private float Flashes() => spawner.Enabled ? (LongestDelay - spawner.DelayMax) * FlashUnitsPerSecond : 0;
}
