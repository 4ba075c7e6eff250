/*
 * Saves and restores a body's ocean through its Ocean part and the material beside it. Capture
 * writes the flag for every body, but the level and look only when there is water and the part is
 * found. Restore toggles the water first and leaves at once if there is no ocean to configure.
 */
using static Apsis.gamemanager;

namespace Apsis;

/// <summary>The ocean: its level, colour, glow and clearness.</summary>
internal sealed class SavedWater : SavedFeature
{
    public override void Capture(CelestialBody body, savebodies record, SceneCapture save)
    {
        record.water = body.water;
        if (body.water != Flags.Yes || PartOf<Ocean>(body) is not { } ocean)
            return;

        var material = ocean.Object.Require<OceanMaterial>().Material;
        (record.waterlevel, record.waterkleur) = ((float)ocean.Radius, material.Color);
        record.luminescence = material.GetFloat(SurfaceValues.SeaGlow);
        record.transparence = material.GetFloat(SurfaceValues.SeaClearness);
    }

    public override void Restore(CelestialBody body, savebodies record, SceneRestore load)
    {
        bool flooded = Match(body, body.water == Flags.Yes, record.water == Flags.Yes, body.gm.tp.veranderwater);
        if (!flooded || PartOf<Ocean>(body) is not { } ocean)
            return;

        // Runs before the saved level and look are written, so that these have the last word.
        ocean.Object.Require<colortest>().setup();
        // The level is the radius of the ocean, not a depth above the ground.
        ocean.Radius = record.waterlevel;
        var material = ocean.Object.Require<OceanMaterial>().Material;
        if (material.Color != record.waterkleur)
            waterknop.Paint(material, record.waterkleur);
        material.Set(SurfaceValues.SeaGlow, record.luminescence);
        material.Set(SurfaceValues.SeaClearness, record.transparence);
    }
}
