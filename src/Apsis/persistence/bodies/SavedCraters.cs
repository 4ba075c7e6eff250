using static Apsis.gamemanager;

namespace Apsis;

/// <summary>The craters that impacts and the user have left.</summary>
internal sealed class SavedCraters : SavedFeature
{
    public override void Capture(CelestialBody body, savebodies record, SceneCapture save)
    {
        if (body.Object.Get<cratercontrol>() is not { } craters)
            return;

        record.cratercoord = [.. craters.cratercoord.Select(centre => new Double2(centre.X, centre.Y))];
        (record.craterwidth, record.craterheight) = (craters.craterradius, craters.craterdepth);
        record.cratertext = Bit(PartOf<TerrainPlanet>(body)?.Overlay is { Enabled: true });
    }

    public override void Restore(CelestialBody body, savebodies record, SceneRestore load)
    {
        if (record is not { cratercoord: [.., var newest] centres, craterwidth: { } radii, craterheight: { } depths }
            || body.Object.Get<cratercontrol>() is not { } craters)
        {
            return;
        }

        // The newest crater is the current one, as it was when the save was made: the overlay shows it molten, and the
        // crater panel rewrites the newest crater with the current one.
        craters.cratercoord = [.. centres.Select(at => (at.X, at.Y))];
        (craters.craterradius, craters.craterdepth) = (radii, depths);
        craters.crateruv = new Vector2((float)newest.X, (float)newest.Y);
        (craters.craterwidth, craters.craterheight) = (radii[^1], depths[^1]);
        PartOf<TerrainPlanet>(body)?.SmallestTriangle = TriangleSizes.WithRelief;
        craters.Regenerate();
    }
}
