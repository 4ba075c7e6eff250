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

        craters.cratercoord = [.. centres.Select(at => (at.X, at.Y))];
        (craters.craterradius, craters.craterdepth) = (radii, depths);
        craters.crateruv = new Vector2((float)first.X, (float)first.Y);
        (craters.craterwidth, craters.craterheight) = (radii[0], depths[0]);
        PartOf<TerrainPlanet>(body)?.SmallestTriangle = TriangleSizes.WithRelief;
        craters.Regenerate();
    }
}
