using static Apsis.gamemanager;

namespace Apsis;

/// <summary>
/// The model that a body shows in place of its surface, or the lumpy shape of a small body that the user has added.
/// </summary>
internal sealed class SavedModel : SavedFeature
{
    private static readonly string[] LumpyTypes = [BodyType.Asteroid, BodyType.Comet, BodyType.Moon];

    /// <summary>A save holds no fragments. The debris model stands in for a body that was blown apart.</summary>
    public static void LeaveWreck(savebodies record)
    {
        record.exploded = ModelStates.Exploded;
        record.water = record.wolken = record.hurricane = record.rings = record.megarings = record.citylights = Flags.No;
        record.customclouds = record.beam = record.aura = 0;
    }

    public override void Capture(CelestialBody body, savebodies record, SceneCapture save) => record.exploded = body.exploded;

    public override void Restore(CelestialBody body, savebodies record, SceneRestore load)
    {
        // Built-in bodies were shaped when the scene started.
        if (!body.gm.allbodies.Contains(body) && !body.kopie && LumpyTypes.Any(body.naam.Contains))
            MakeLumpy(body, record);
        if (!string.IsNullOrEmpty(record.exploded))
            body.gm.tp.veranderexploded(body.Root, record.exploded);
    }

    /// <summary>A copy has its original's shape, and a surface chosen in the panel has taken the lumpy terrain away.</summary>
    private static void MakeLumpy(CelestialBody body, savebodies record)
    {
        string seed = solarsystem.OriginalOf(body.naam);
        if (Materials.Names.Contains(SavedSurface.GroundOf(body, record)))
            body.gm.maakonregelmatig(body.Object, seed, 2 * body.radius);
        else
            body.gm.MakeIrregular(body, seed, 2 * body.radius);
    }
}
