/*
 * Carries a body's magnetic field strength, and the look of its field lines, between the live body
 * and its save record. Capture stores the strength for every body but the look only where a line
 * material is found. Restore first makes the presence of the lines agree with the record, then
 * writes the look.
 */
using static Apsis.gamemanager;

namespace Apsis;

/// <summary>The strength of the magnetic field, and the look of its lines when they are shown.</summary>
internal sealed class SavedMagnetosphere : SavedFeature
{
    public override void Capture(CelestialBody body, savebodies record, SceneCapture save)
    {
        record.magfieldstrength = body.magFieldStrength;
        if (LinesOf(body) is not { } lines)
            return;

        (record.hasmagfield, record.magfieldcolor) = (1, lines.Color);
        record.magfieldcolorintensity = lines.GetFloat(LookValues.FieldBrightness);
        record.magfieldcuspsize = lines.GetFloat(LookValues.FieldCusps);
    }

    public override void Restore(CelestialBody body, savebodies record, SceneRestore load)
    {
        Match(body, LinesOf(body) is not null, record.hasmagfield == 1, body.gm.tp.verandermagfield);
        body.magFieldStrength = record.magfieldstrength;
        // Looked up afresh, since the toggle above may have changed whether there are lines.
        if (LinesOf(body) is not { } lines)
            return;

        // The saved alpha is ignored: a colour stored with A = 0.3 comes back with A = 1.
        lines.Color = record.magfieldcolor with { A = 1 };
        lines.Set(LookValues.FieldBrightness, record.magfieldcolorintensity);
        lines.Set(LookValues.FieldCusps, record.magfieldcuspsize);
    }

    private static Material? LinesOf(CelestialBody body) => body.Root.FindBelow<CalcMagField>()?.magFieldMat;
}
