/*
 * Saves whether a body has its storm and how the storm object is turned; without that object the
 * angles are zero. Restore wraps the panel's toggle in a lambda that carries the angles, because
 * Match passes it only the root.
 */
using static Apsis.gamemanager;

namespace Apsis;

/// <summary>The storm and where it lies.</summary>
internal sealed class SavedStorm : SavedFeature
{
    public override void Capture(CelestialBody body, savebodies record, SceneCapture save) =>
        (record.hurricane, record.hurricanerot) = (body.hurricane, body.hurricaneobject?.LocalRotation.EulerAngles ?? default);

    public override void Restore(CelestialBody body, savebodies record, SceneRestore load)
    {
        var angles = record.hurricanerot;
        Match(body, body.hurricane == Flags.Yes, record.hurricane == Flags.Yes,
            root => body.gm.tp.veranderhurricane(root, angles.X, angles.Y, angles.Z));
    }
}
