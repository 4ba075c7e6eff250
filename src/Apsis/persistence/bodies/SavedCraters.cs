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
        if (record is not { cratercoord: [var first, ..] centres, craterwidth: { } radii, craterheight: { } depths }
            || body.Object.Get<cratercontrol>() is not { } craters)
        {
            return;
        }

        (craters.cratercoord, craters.craterradius, craters.craterdepth) = ([.. centres.Select(at => (at.X, at.Y))], radii, depths);
        (craters.crateruv, craters.craterwidth, craters.craterheight) = (new((float)first.X, (float)first.Y), radii[0], depths[0]);
        PartOf<TerrainPlanet>(body)?.SmallestTriangle = TriangleSizes.WithRelief;
        craters.Regenerate();
    }
}
