using static Apsis.gamemanager;

namespace Apsis;

/// <summary>The model that a body shows in place of its surface, or the lumpy shape of a small body that the user has added.</summary>
internal sealed class SavedModel : SavedFeature
{
    public override void Capture(CelestialBody body, savebodies record, SceneCapture save) => record.exploded = body.exploded;

    public override void Restore(CelestialBody body, savebodies record, SceneRestore load)
    {
        // Built-in bodies were shaped when the scene started.
        if (!body.gm.allbodies.Contains(body) && !body.kopie && CanBeIrregular(body.naam))
            body.gm.MakeIrregular(body, body.naam, 2 * body.radius);
        if (!string.IsNullOrEmpty(record.exploded))
            body.gm.tp.veranderexploded(body.Root, record.exploded);
    }

    private static bool CanBeIrregular(string naam) => naam.Contains("Asteroid") || naam.Contains("Comet") || naam.Contains("Moon");
}
