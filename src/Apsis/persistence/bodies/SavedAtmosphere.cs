/*
 * Carries a body's air, lightning and auroras to and from its record. Capture always writes
 * whether there is air, but the values only when it is on and an Atmosphere is found. Restore sets
 * the switch and density first, and goes on to colours, fog and RestoreWeather only for a body
 * with air.
 */
using static Apsis.gamemanager;

namespace Apsis;

/// <summary>The air, with its lightning and auroras.</summary>
internal sealed class SavedAtmosphere : SavedFeature
{
    public override void Capture(CelestialBody body, savebodies record, SceneCapture save)
    {
        record.atmosfeer = Flags.From(body.atmosfeer);
        if (!body.atmosfeer || PartOf<Atmosphere>(body) is not { } air)
            return;

        (record.atmosfeerkleur, record.atmoheight) = (body.atmosfeercolor, air.Object.Require<AtmosphereHeight>().Far);
        (record.atmoinnerfog, record.atmoouterfog) = (air.InnerFog, air.OuterFog);
        (record.atmosharpnessset, record.atmosharpness) = (true, air.Object.Require<AtmosphereColors>().InnerSharpness);
        var (lightning, aurora) = (air.Object.Require<LightningSpawner>(), air.Object.Require<Aurora>());
        (record.lightning, record.lightningdelay) = (Flags.From(lightning.Enabled), lightning.Enabled ? lightning.DelayMax : 0);
        // Zero stands for no auroras, and RestoreWeather switches them on only for a count above
        // it.
        record.auroras = aurora.Enabled ? aurora.PathCount : 0;
    }

    public override void Restore(CelestialBody body, savebodies record, SceneRestore load)
    {
        if (PartOf<Atmosphere>(body) is not { } air)
            return;

        body.atmosfeer = record.atmosfeer == Flags.Yes;
        // With atmoinst at 0 the air stays hidden, yet body.atmosfeer holds and its values are
        // still restored.
        air.Object.On = body.atmosfeer && settings.atmoinst != 0;
        body.atmodens = body.atmosfeer ? record.atmoouterfog - Atmosphere.Vacuum : 0;
        if (!body.atmosfeer)
            return;

        var (height, colors) = (air.Object.Require<AtmosphereHeight>(), air.Object.Require<AtmosphereColors>());
        // Only Far is saved, so Near gets the same height.
        height.Near = height.Far = record.atmoheight;
        colors.Paint(body.atmosfeercolor = record.atmosfeerkleur);
        air.Thicken(record.atmoouterfog);
        // Set after Thicken, so that the saved inner fog is what remains.
        air.InnerFog = record.atmoinnerfog;
        if (record.atmosharpnessset)
            colors.InnerSharpness = record.atmosharpness;
        texturespanel.BindAir(body);
        RestoreWeather(air.Object.Require<LightningSpawner>(), air.Object.Require<Aurora>(), record);
    }

    private static void RestoreWeather(LightningSpawner lightning, Aurora aurora, savebodies record)
    {
        (lightning.Enabled, aurora.Enabled) = (record.lightning == Flags.Yes, record.auroras > 0);
        // Only the longest delay is saved, so a range of 2 to 5 comes back as 5 to 5.
        if (lightning.Enabled)
            lightning.DelayMin = lightning.DelayMax = record.lightningdelay;
        if (aurora.Enabled)
            aurora.PathCount = record.auroras;
    }
}
