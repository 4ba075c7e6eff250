/*
 * Saves and restores two kinds of ring, each with its own flag; the wide one also has radii,
 * brightness and tiling. Restore toggles before it configures, because the WideRing component must
 * exist to receive its values.
 */
using static Apsis.gamemanager;

namespace Apsis;

/// <summary>The rings, and the wide ring with its values.</summary>
internal sealed class SavedRings : SavedFeature
{
    public override void Capture(CelestialBody body, savebodies record, SceneCapture save)
    {
        (record.rings, record.megarings) = (body.rings, body.megaring);
        if (body.megaring != Flags.Yes)
            return;

        var ring = body.megaringobject!.Require<WideRing>();
        (record.ringsouter, record.ringsinner, record.ringsbrightness) = (ring.Outer, ring.Inner, ring.Brightness);
        // Only Y carries the tiling; Restore does not read X.
        record.ringstile = new Vector2(1, ring.Tiling);
    }

    public override void Restore(CelestialBody body, savebodies record, SceneRestore load)
    {
        Match(body, body.rings == Flags.Yes, record.rings == Flags.Yes, body.gm.tp.veranderrings);
        if (!Match(body, body.megaring == Flags.Yes, record.megarings == Flags.Yes, body.gm.tp.verandermegaring))
            return;

        // The ring is turned by the body's hoekrotation, which SavedState.Restore must have set by
        // then.
        var ring = body.megaringobject!.Require<WideRing>();
        (ring.Outer, ring.Inner, ring.Brightness) = (record.ringsouter, record.ringsinner, record.ringsbrightness);
        (ring.Tiling, ring.Object.Rotation) = (record.ringstile.Y, body.hoekrotation);
    }
}
