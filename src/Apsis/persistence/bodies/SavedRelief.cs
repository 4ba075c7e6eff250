/*
 * Stores the displacement of a body's terrain heightmap, with 0 for a body that has none.
 */
using static Apsis.gamemanager;

namespace Apsis;

/// <summary>The height of the relief.</summary>
internal sealed class SavedRelief : SavedFeature
{
    public override void Capture(CelestialBody body, savebodies record, SceneCapture save) =>
        record.heightscale = (float)(PartOf<TerrainHeightmap>(body)?.Displacement ?? 0);

    public override void Restore(CelestialBody body, savebodies record, SceneRestore load)
    {
        // Since 0 is also what Capture writes without a heightmap, it leaves the present
        // displacement alone.
        if (record.heightscale != 0)
            PartOf<TerrainHeightmap>(body)?.Displacement = record.heightscale;
    }
}
