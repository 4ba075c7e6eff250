using static Apsis.gamemanager;

namespace Apsis;

/// <summary>Turns the freshly started scene into a saved one.</summary>
internal sealed partial class SceneRestore(gamemanager gm, SaveStore store, savedata scene)
{
    /// <summary>Scaled seconds for which bodies that are still to start keep the state they were given.</summary>
    private const float SettlingSeconds = 0.3f;

    private const int MilkyWaySky = 4;

    private readonly List<string> missingPictures = [];

    /// <summary>The pictures of the side folder that the save names and that could not be read, by file name.</summary>
    public IReadOnlyList<string> MissingPictures => missingPictures;

    public void Apply(List<savebodies> bodies, List<savesn> shells)
    {
        gm.nieuwgeladen = true;
        RestoreOortCloud();
        RestoreBodies(bodies);
        shells.ForEach(shell => Attempt("a supernova", () => realsupernova.Restore(gm, shell)));
        RestoreClock();
        gm.NoteRemovedMoons();
        RestoreBarycentres();
        RestoreCamera();
        if (scene.onsurface == 1 && BodyNamed(scene.surfacebody) is { } ground)
            Attempt("the surface view", () => gm.ps.Enter(ground, scene.surfaceloc, scene.camerarot));
        Attempt("the sky", RestoreSky);
        gm.banenklaar = true;
        gm.CallAfter(SettlingSeconds, gm.stopng);
    }

    /// <summary>A body's picture from the side folder; nothing, with a log line, when it is missing or unreadable.</summary>
    public Texture? ReadPicture(PictureUse use, string naam)
    {
        string file = use.FileName(naam);
        Texture? picture = null;
        if (!Attempt($"the picture {file}", () =>
            picture = new Texture(file, Images.Load(store.ImagePath(file), use.Format, use.Width)) { Wrap = use.Wrap }))
        {
            missingPictures.Add(file);
        }

        return picture;
    }

    /// <summary>Saves come from strangers: one part that cannot be brought back does not cost the rest.</summary>
    private static bool Attempt(string what, Action part)
    {
        try
        {
            part();
            return true;
        }
        catch (Exception exception)
        {
            Log.Error($"LoadFile: skipped {what}: {exception}");
            return false;
        }
    }

    private void RestoreClock()
    {
        gm.simtijd = scene.simtijd;
        gm.BackOnRails();
        if (scene.mode == Modes.Gravity)
            gm.EnterGravity();
        gm.SetTimeScale(MathF.Max(scene.tijdschaal, SlowestTimeScale));
    }

    /// <summary>Saves from before the sky was kept show the Milky Way.</summary>
    private void RestoreSky()
    {
        settings.bginst = scene.bginst is > 0 and <= settings.CustomSky ? scene.bginst : MilkyWaySky;
        gm.options.switchbg();
        if (scene.bginst != settings.CustomSky)
            return;

        string picture = store.ImagePath(SaveStore.SkyImage);
        if (!Attempt("the picture of the sky", () => CustomSky.Show(File.ReadAllBytes(picture))))
        {
            missingPictures.Add(SaveStore.SkyImage);
            return;
        }

        Skies.Custom.Set(LookValues.SkyRotation, scene.bgrot);
        Skies.Custom.Set(LookValues.SkyExposure, scene.bgexposure);
        Skies.Custom.Set(LookValues.SkyTint, scene.bgtint);
    }

    private void RestoreOortCloud()
    {
        if (!scene.oortcloudpos.IsFinite)
            return;
        foreach (var template in (SceneObject[])[gm.oortcloudtemp, gm.oortparttemp])
            template.Copy(on: true).ExactPosition = scene.oortcloudpos;
    }

    private void RestoreBarycentres()
    {
        gm.alphacbc.ExactPosition = gm.alphabcpos = scene.alphacbcpos;
        gm.siriusbc.ExactPosition = gm.siriusbcpos = scene.siriusbcpos;
        gm.procyonbc.ExactPosition = gm.procyonbcpos = scene.procyonbcpos;
    }

    private void RestoreCamera()
    {
        if (BodyNamed(scene.cameratarget) is { } followed)
            (gm.va.target, followed.Object.Require<afstand>().SurveyDue) = (followed.Root, true);
        else
            Log.Info("niet gevonden");

        gm.centertarget = BodyNamed(scene.centertarget)?.Root;
        if (gm.va.target.FindBelow<CelestialBody>() is { Active: true } shown)
            gm.ShowFollowing(shown);
        gm.va.JumpTo(scene.cameradist, scene.xdeg, scene.ydeg);
    }

    private CelestialBody? BodyNamed(string? naam) => Array.Find(gm.bodies, body => body.naam == naam);
}
