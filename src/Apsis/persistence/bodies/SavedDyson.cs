/*
 * Saves a Dyson structure's size and turning, and toggles the structure on or off before restoring
 * them.
 */
using static Apsis.gamemanager;

namespace Apsis;

/// <summary>The Dyson structure: its size, and whether it turns with its body.</summary>
internal sealed class SavedDyson : SavedFeature
{
    /// <summary>
    /// These numbers are stored in saves, so they must not change; 0 is left to mean no structure.
    /// </summary>
    private const int Still = 1, Turning = 2;

    public override void Capture(CelestialBody body, savebodies record, SceneCapture save)
    {
        if (body.Root.FindBelow<ditiseendyson>() is { } structure)
            (record.dyson, record.dysonsize) = (structure.TurnsWithBody ? Turning : Still, structure.Object.LocalScale.X);
    }

    public override void Restore(CelestialBody body, savebodies record, SceneRestore load)
    {
        if (!Match(body, body.dyson, record.dyson > 0, body.gm.tp.veranderdyson))
            return;

        var structure = body.Root.FindBelow<ditiseendyson>()!;
        structure.TurnsWithBody = record.dyson == Turning;
        // One number serves all three axes, as only X was saved.
        structure.Object.LocalScale = new Vector3(record.dysonsize);
    }
}
