using static Apsis.gamemanager;

namespace Apsis;

/// <summary>The galaxy about a body: its kind, size and brightness.</summary>
internal sealed class SavedGalaxy : SavedFeature
{
    public override void Capture(CelestialBody body, savebodies record, SceneCapture save)
    {
        record.galaxy = body.galaxy;
        if (body.Root.FindBelow<fademilkyway>() is not { } galaxy)
            return;

        record.galaxysize = galaxy.Object.LocalScale.X;
        record.galaxyintens = galaxy.melkweg.GetFloat(LookValues.Intensity);
    }

    public override void Restore(CelestialBody body, savebodies record, SceneRestore load)
    {
        // A galaxy from a picture has come back with the pictures.
        if (record.galaxy is { } kind && kind != body.galaxy && body.custompath == "")
            body.gm.tp.verandergalaxy(body.Root, kind);
        if (record.galaxy is null || body.Root.FindBelow<fademilkyway>() is not { } galaxy)
            return;

        galaxy.Object.LocalScale = new Vector3(body.galaxysize = record.galaxysize);
        galaxy.setup();
        galaxy.melkweg.Set(LookValues.Intensity, record.galaxyintens);
    }
}
