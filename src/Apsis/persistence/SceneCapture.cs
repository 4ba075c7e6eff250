using System.Text.Json;
using static Apsis.gamemanager;

namespace Apsis;

/// <summary>Reads the live scene into the records and images of one save.</summary>
internal sealed class SceneCapture(gamemanager gm)
{
    private const int JpegQuality = 75;

    /// <summary>The side folder's content by file name; complete once <see cref="Records"/> has returned.</summary>
    public Dictionary<string, byte[]> Images { get; } = [];

    /// <summary>Whether the save is to be shared.</summary>
    public bool ForOthers { get; init; }

    /// <summary>Whether the records only serve to compare scenes, so that no picture need be encoded.</summary>
    private bool Comparing { get; init; }

    /// <summary>
    /// What a save of the scene would hold, less what time and the camera change by themselves: the places, motions and turns
    /// of bodies and shells, how tidal locks hold, the probes that the date brings, the clock and the view. Two scenes that
    /// differ in nothing else have the same fingerprint.
    /// </summary>
    public static string Fingerprint(gamemanager gm)
    {
        var records = new SceneCapture(gm) { Comparing = true }.Records();

        // The two probes come and go with the date.
        SceneObject[] dated = [gm.voyager1, gm.voyager2];
        records.bodies!.RemoveAll(body => dated.Any(probe => probe.Name == body.naam));
        var scene = records.savedata!;
        records.savedata = new savedata
        {
            mode = scene.mode, buildyourown = scene.buildyourown, oortcloudpos = scene.oortcloudpos, bginst = scene.bginst,
            bgrot = scene.bgrot, bgexposure = scene.bgexposure, bgtint = scene.bgtint,
        };
        foreach (var body in records.bodies!)
        {
            (body.currentpos, body.currentvel, body.currentrot, body.hurricanerot) = (default, default, default, default);

            // A tidal lock measures its distance and turn once it first holds.
            (body.forcelockdist, body.forcelockoffset) = (default, default);
        }
        records.supernovas = [.. records.supernovas!.Select(shell => new savesn { progenitor = shell.progenitor })];
        return JsonSerializer.Serialize(records, SaveJsonSettings);
    }

    /// <summary>What the save says of where a picture came from.</summary>
    public string SourceOf(string picture) => ForOthers ? Path.GetFileName(picture) : picture;

    public savecontainer Records() =>
        new() { savedata = SceneRecord(), bodies = [.. gm.bodies.Select(BodyRecord)], supernovas = ShellRecords() };

    /// <summary>Adds a picture to the side folder; false, after a log line about <paramref name="what"/>, on failure.</summary>
    public bool TryAddImage(string file, Texture? texture, string what, bool lossless = false) =>
        Attempt($"{what} not saved", () =>
        {
            if (Comparing)
            {
                _ = texture ?? throw new InvalidOperationException("There is no such texture.");
                return;
            }

            var pixels = texture?.Pixels ?? throw new InvalidOperationException("There is no such texture.");
            Images[file] = lossless ? Engine.Images.EncodePng(pixels) : Engine.Images.EncodeJpeg(pixels, JpegQuality);
        });

    /// <summary>One failed part costs the user that part, not the save.</summary>
    private static bool Attempt(string failure, Action part)
    {
        try
        {
            part();
            return true;
        }
        catch (Exception exception)
        {
            Log.Error($"SaveFile: {failure}: {exception}");
            return false;
        }
    }

    private savedata SceneRecord()
    {
        var (followed, distance) = FollowedBody();
        var scene = new savedata
        {
            tijdschaal = gm.ot,
            mode = gm.rekenmode,
            cameratarget = followed.Name,
            centertarget = gm.centertarget?.Name ?? "",
            simtijd = gm.simtijd,
            savetijd = Clock.Now.ToLocalTime(),
            cameradist = distance,
            xdeg = gm.va.xDeg,
            ydeg = gm.va.yDeg,
            alphacbcpos = gm.alphabcpos,
            procyonbcpos = gm.procyonbcpos,
            siriusbcpos = gm.siriusbcpos,
            oortcloudpos = Scene.FindNamed(ObjectNames.OortCloud) is { Parent: null } cloud
                ? cloud.ExactPosition : savedata.NoOortCloud,
            buildyourown = gm.buildyourown ? 1 : 0,
            bginst = settings.bginst,
        };
        if (gm.BodyStoodOn is { } ground)
        {
            (scene.onsurface, scene.surfacebody, scene.surfaceloc) = (1, ground.naam, ground.SurfaceAnchor.LocalPosition);
            scene.camerarot = gm.ps.Object.LocalRotation.EulerAngles;
        }

        if (scene.bginst == settings.CustomSky)
            CaptureSky(scene, Skies.Custom);
        return scene;
    }

    /// <summary>A camera on what a save does not hold, such as a ball of particles, is saved on the body nearby.</summary>
    private (SceneObject Root, float Distance) FollowedBody()
    {
        var (target, eye) = (gm.va.target, gm.va.Object.ExactPosition);
        return !gm.bodies.Any(body => body.Root == target) && gm.StrongestTideAt(target.ExactPosition) is { } heir
            ? (heir.Root, (float)Double3.Distance(eye, heir.Root.ExactPosition))
            : (target, gm.va.desiredDistance);
    }

    private void CaptureSky(savedata scene, Material sky)
    {
        if (sky.MainTexture is { } picture)
            TryAddImage(SaveStore.SkyImage, picture, "custom sky");
        (scene.bgrot, scene.bgexposure) = (sky.GetFloat(LookValues.SkyRotation), sky.GetFloat(LookValues.SkyExposure));
        scene.bgtint = sky.GetColor(LookValues.SkyTint);
    }

    private savebodies BodyRecord(CelestialBody body)
    {
        var record = SavedState.Capture(body);
        foreach (var feature in SavedFeature.All)
            Attempt($"body '{body.naam}' saved partially", () => feature.Capture(body, record, this));
        if (body.explodedstate == Flags.Exploded)
            SavedModel.LeaveWreck(record);
        return record;
    }

    private static List<savesn> ShellRecords()
    {
        var records = new List<savesn>();
        foreach (var shell in Scene.FindAll<realsupernova>())
        {
            if (shell.Object.Parent == null)
                Attempt("supernova skipped", () => records.Add(shell.Record()));
        }

        return records;
    }
}
