/*
 * Carries the settings of the procedural planet between body and record. Capture and Restore share
 * CarryNoise and CarryZones, which name each pair of fields once and leave the direction to a Way.
 * The ocean gradient is handled apart, as it is split into two lists. Restore fills the body's
 * fields first and shows the planet last, so that the restored values are in place by then.
 */
using static Apsis.gamemanager;

namespace Apsis;

/// <summary>The procedural planet. Its noise layers are kept for every body, its colours only while it is shown.</summary>
internal sealed class SavedProceduralPlanet : SavedFeature
{
    public override void Capture(CelestialBody body, savebodies record, SceneCapture save)
    {
        (record.customplanet, record.customtype) = (Bit(body.customplanet), body.customtype);
        CarryNoise(body, record, Way.ToRecord);
        // With no planet shown, the zone and ocean fields of the record keep their initial values.
        if (body.ShownPlanet is null)
            return;

        CarryZones(body, record, Way.ToRecord);
        // The gradient becomes two lists paired by index: keys at 0 and 0.4 give two colours and
        // the times 0 and 0.4. A body without a gradient gives two empty lists.
        var keys = body.oceaankleur?.ColorKeys ?? [];
        (record.oceancolor, record.oceanpercentage) = ([.. keys.Select(key => key.Color)], [.. keys.Select(key => key.Time)]);
    }

    public override void Restore(CelestialBody body, savebodies record, SceneRestore load)
    {
        CarryNoise(body, record, Way.ToBody);
        if (record.customplanet != 1 || body.planet is not { } planet)
            return;

        CarryZones(body, record, Way.ToBody);
        // The pattern asks for at least one colour, so a record with empty or null lists leaves
        // the body's present gradient alone. Zip stops at the shorter list: three colours with two
        // times would give two keys.
        if (record is { oceancolor: [_, ..] colours, oceanpercentage: { } times })
            body.oceaankleur = new Gradient { ColorKeys = [.. colours.Zip(times, KeyOf)] };
        planet.random = false;
        // A stored type outside the range from Rocky to GasGiant is moved to the nearer end
        // instead of being refused.
        texturespanel.ShowProceduralPlanet(body, Math.Clamp(record.customtype, PlanetKind.Rocky, PlanetKind.GasGiant));
    }

    private static Gradient.ColorKey KeyOf(Color colour, float time) => new(colour, time);

    /// <summary>
    /// A new noise setting needs one line here to be both saved and loaded. Mind the names:
    /// strength0 in the body pairs with strength in the record, and strength1 with strength1, but
    /// warp0 keeps its number on both sides.
    /// </summary>
    private static void CarryNoise(CelestialBody body, savebodies record, Way way)
    {
        way.Carry(ref body.strength0, ref record.strength);
        way.Carry(ref body.strength1, ref record.strength1);
        way.Carry(ref body.persistence0, ref record.persistence);
        way.Carry(ref body.persistence1, ref record.persistence1);
        way.Carry(ref body.roughness0, ref record.roughness);
        way.Carry(ref body.roughness1, ref record.roughness1);
        way.Carry(ref body.baseroughness0, ref record.baseroughness);
        way.Carry(ref body.baseroughness1, ref record.baseroughness1);
        way.Carry(ref body.transX0, ref record.transX);
        way.Carry(ref body.transX1, ref record.transX1);
        way.Carry(ref body.transY0, ref record.transY);
        way.Carry(ref body.transY1, ref record.transY1);
        way.Carry(ref body.transZ0, ref record.transZ);
        way.Carry(ref body.transZ1, ref record.transZ1);
        way.Carry(ref body.minvalue0, ref record.minvalue);
        way.Carry(ref body.minvalue1, ref record.minvalue1);
        way.Carry(ref body.warp0, ref record.warp0);
        way.Carry(ref body.warp1, ref record.warp1);
    }

    /// <summary>
    /// Colours and heights run from 0 to 7, but percentages only from 0 to 3. As with the noise, a
    /// line left out here would lose the value in both directions.
    /// </summary>
    private static void CarryZones(CelestialBody body, savebodies record, Way way)
    {
        way.Carry(ref body.element0, ref record.element0color);
        way.Carry(ref body.element1, ref record.element1color);
        way.Carry(ref body.element2, ref record.element2color);
        way.Carry(ref body.element3, ref record.element3color);
        way.Carry(ref body.element4, ref record.element4color);
        way.Carry(ref body.element5, ref record.element5color);
        way.Carry(ref body.element6, ref record.element6color);
        way.Carry(ref body.element7, ref record.element7color);
        way.Carry(ref body.element0height, ref record.element0height);
        way.Carry(ref body.element1height, ref record.element1height);
        way.Carry(ref body.element2height, ref record.element2height);
        way.Carry(ref body.element3height, ref record.element3height);
        way.Carry(ref body.element4height, ref record.element4height);
        way.Carry(ref body.element5height, ref record.element5height);
        way.Carry(ref body.element6height, ref record.element6height);
        way.Carry(ref body.element7height, ref record.element7height);
        way.Carry(ref body.element0percent, ref record.element0percentage);
        way.Carry(ref body.element1percent, ref record.element1percentage);
        way.Carry(ref body.element2percent, ref record.element2percentage);
        way.Carry(ref body.element3percent, ref record.element3percentage);
        way.Carry(ref body.colorblend, ref record.colorblend);
        way.Carry(ref body.turbulence, ref record.turbulence);
    }

    /// <summary>Lets one list of fields serve both saving and loading.</summary>
    private readonly record struct Way(bool Saving)
    {
        public static readonly Way ToRecord = new(true), ToBody = new(false);

        /// <summary>
        /// The right-hand side picks the source, and both fields then receive it, so the source
        /// keeps its value. With 3 in the body and 5 in the record, ToRecord leaves 3 in both and
        /// ToBody leaves 5 in both. The parameters are refs because either side may be the one to
        /// change.
        /// </summary>
        public void Carry<T>(ref T inBody, ref T inRecord) => inBody = inRecord = Saving ? inBody : inRecord;
    }
}
