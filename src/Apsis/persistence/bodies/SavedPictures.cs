/*
 * Saves the images that a user has put on a body, and puts them back. Capture blanks both paths
 * and fills each one only after its image has been added to the save, so a path in the record goes
 * with a stored image. Restore reads an image by body name and use, applies it through the panel,
 * and only then sets the path on the body.
 */
using static Apsis.gamemanager;

namespace Apsis;

/// <summary>The user's own pictures, which go into the side folder: a surface or a black hole's galaxy, and a relief.</summary>
internal sealed class SavedPictures : SavedFeature
{
    public override void Capture(CelestialBody body, savebodies record, SceneCapture save)
    {
        (record.custompath, record.customheightpath) = ("", "");
        // ShowsPicture is asked before the image is added, so a path left over from a replaced
        // picture stores nothing.
        if (body.custompath != "" && ShowsPicture(body, out var picture)
            && save.TryAddImage(SaveStore.SurfaceImage(body.naam), picture, $"custom texture of '{body.naam}'"))
        {
            record.custompath = save.SourceOf(body.custompath);
        }

        var relief = PartOf<TerrainHeightmap>(body)?.Heightmap;
        // Lossless, because errors from compression would turn into errors in the height of the
        // terrain.
        if (body.customheightpath != ""
            && save.TryAddImage(SaveStore.ReliefImage(body.naam), relief, $"heightmap of '{body.naam}'", lossless: true))
        {
            record.customheightpath = save.SourceOf(body.customheightpath);
        }
    }

    public override void Restore(CelestialBody body, savebodies record, SceneRestore load)
    {
        var panel = body.gm.tp;
        var use = body.IsBlackHole ? PictureUse.Galaxy : PictureUse.Surface;
        // When the image cannot be read, the body's own custompath stays as it was.
        if (!string.IsNullOrEmpty(record.custompath) && load.ReadPicture(use, body.naam) is { } picture)
        {
            if (body.IsBlackHole)
                panel.WearGalaxy(body, picture);
            else
                panel.WearPicture(body, picture);
            body.custompath = record.custompath;
        }

        if (!string.IsNullOrEmpty(record.customheightpath) && load.ReadPicture(PictureUse.Relief, body.naam) is { } relief)
        {
            panel.WearRelief(body, relief);
            body.customheightpath = record.customheightpath;
        }
    }

    /// <summary>A body keeps the path of a picture that a later choice has replaced.</summary>
    private static bool ShowsPicture(CelestialBody body, out Texture? picture)
    {
        if (body.IsBlackHole)
        {
            picture = body.Root.FindBelow<fademilkyway>()?.melkweg.GetTexture(LookValues.GalaxyPicture);
            return body.galaxy == Flags.Custom;
        }

        var material = PartOf<ditiseenbs>(body)?.Material;
        picture = material?.MainTexture;
        // Under temperature texturing the material's own name says nothing of the picture, so the
        // name kept in orimat is compared instead. A body without a surface part has no material
        // and so no name to match.
        return (material?.Name == SurfaceNames.Temperature ? body.orimat : material?.Name) == body.gm.tp.custom.Name;
    }
}
