/*
 * Keeps the colour and flare values of a recoloured star. Capture writes nothing for other bodies,
 * and without the flag Restore leaves a star's look alone.
 */
using static Apsis.gamemanager;

namespace Apsis;

/// <summary>The colour and the flares of a star that the user has recoloured.</summary>
internal sealed class SavedStarColors : SavedFeature
{
    public override void Capture(CelestialBody body, savebodies record, SceneCapture save)
    {
        if (!body.customkleur || body.Object.Get<StarColors>() is not { } star)
            return;

        (record.customkleur, record.starkleur) = (1, body.sterkleur);
        (record.flaregrootte, record.flarespeed, record.flareintens) = (star.FlareSize, star.FlareSpeed, star.FlareBrightness);
    }

    public override void Restore(CelestialBody body, savebodies record, SceneRestore load)
    {
        if (record.customkleur != 1 || body.Object.Get<StarColors>() is not { } star)
            return;

        (body.customkleur, body.sterkleur) = (true, record.starkleur);
        // The colour goes to two places: Paint puts it on the star, while body.sterkleur is what
        // the next Capture reads.
        star.Paint(record.starkleur);
        (star.FlareSize, star.FlareSpeed, star.FlareBrightness) = (record.flaregrootte, record.flarespeed, record.flareintens);
    }
}
