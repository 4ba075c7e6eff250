using static Apsis.gamemanager;

namespace Apsis;

/// <summary>Turns the freshly started scene into a saved one.</summary>
internal sealed partial class SceneRestore(gamemanager gm, SaveStore store, savedata scene)
{
    /// <summary>Scaled seconds for which bodies that are still to start keep the state they were given.</summary>
    private const float SettlingSeconds = 0.3f;

    public gamemanager World => gm;

    public void Apply(List<savebodies> bodies, List<savesn> shells)
    {
        gm.nieuwgeladen = true;
        RestoreOortCloud();
        RestoreBodies(bodies);
        RestoreClock();
        RestoreBarycentres();
        RestoreCamera();
        // PENDING(lead.rest): shells, surface view, background, belts, galaxies, tails
        gm.banenklaar = true;
        gm.CallAfter(SettlingSeconds, gm.stopng);
    }

    /// <summary>A picture from the side folder; throws when it is missing or unreadable.</summary>
    public Texture ReadImage(string file, PixelFormat format = PixelFormat.Color) =>
        new(file, Images.Decode(File.ReadAllBytes(store.ImagePath(file)), format));

    /// <summary>Saves come from strangers: one part that cannot be brought back does not cost the rest.</summary>
    private static void Attempt(string what, Action part)
    {
        try
        {
            part();
        }
        catch (Exception exception)
        {
            Log.Error($"LoadFile: skipped {what}: {exception}");
        }
    }

    private void RestoreClock()
    {
        (gm.simtijd, gm.rekenmode) = (scene.simtijd, Modes.Rails);
        if (scene.mode == Modes.Gravity)
            gm.EnterGravity();
        gm.SetTimeScale(MathF.Max(scene.tijdschaal, SlowestTimeScale));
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
            gm.va.target = followed.Root;
        else
            Log.Info("niet gevonden");

        gm.centertarget = BodyNamed(scene.centertarget)?.Root;
        if (gm.va.target.FindBelow<CelestialBody>() is { Active: true } shown)
            gm.ShowFollowing(shown);
        gm.va.JumpTo(scene.cameradist, scene.xdeg, scene.ydeg);
    }

    private CelestialBody? BodyNamed(string? naam) => Array.Find(gm.bodies, body => body.naam == naam);
}
