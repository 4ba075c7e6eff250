/*
 * Brings the world state up when the main scene starts. Switching on fixes the settings path,
 * which OnStart later needs; OnStart then reads preferences, sets date and speed, reads settings,
 * builds the catalogue and only then gathers the body lists. The start date passes through the
 * static startjaar, so it outlives the scene.
 */
namespace Apsis;

public sealed partial class gamemanager
{
    private const float StartSpeed = 4;

    protected override void OnSwitchedOn() => settingsfile = Folders.User + "/settings.dat";

    protected override void OnStart()
    {
        // Must come before EnterRails, which replaces the smallest date by the present one and
        // would make this false.
        bool toMenu = startjaar.datum == DateTime.MinValue && !startjaar.SavePending;
        ReadPreferences();
        EnterRails();
        ReadSettings();

        // The welcome card offers the solar system as it stands today, so on a first start no time passes before it.
        if (toMenu && OffersTutorial)
            SetTimeScale(0);
        AnnounceDamagedPreferences();
        BuildCatalogue();
        CollectBodies();
        options.allesaanpassen();
        ShapeSmallBodies();
        ShowFollowing(sun.FindBelow<CelestialBody>()!);

        // A scenario's first advertisement comes half a minute sooner.
        timelastad = Clock.RealTime - (startjaar.isScenario ? 30 : 0);
        tp.checkmataardes();
        if (!o4.menupanel.On)
            ShowStartNotice();
        Log.Info("startcomplete");
    }

    private void ReadPreferences()
    {
        const string breakUp = "breakup";
        roche = Preferences.GetInt("roche") == 1;
        // A stored 0 is none of the modes 1 to 3, so it becomes 2, cracking, and is written back.
        if (Preferences.GetInt(breakUp) == 0)
            Preferences.SetInt(breakUp, 2);
        crackableplanets = Preferences.GetInt(breakUp);
    }

    private void EnterRails()
    {
        // Written back to the record, so a herstart keeps this date and does not count as going to
        // the menu.
        if (startjaar.datum == DateTime.MinValue)
            startjaar.datum = Clock.Now;
        simtijd = startjaar.datum;

        alphabcpos = alphacbc.ExactPosition;
        siriusbcpos = siriusbc.ExactPosition;
        procyonbcpos = procyonbc.ExactPosition;
        zwaarste = sun;
        SetTimeScale(StartSpeed);
    }

    private void ReadSettings()
    {
        firststart = !File.Exists(settingsfile);
        // Packs load only when the file exists and its reading succeeds; the custom sky loads
        // either way.
        if (!firststart && ReadSettingsFile())
            Scene.Require<DLCManager>().LoadInstalledPacks();
        CustomSky.Load();
    }

    private void CollectBodies()
    {
        RefreshBodies();
        RefreshStars();
        allbodies = bodies;
        rebuildfinddropdowns();
    }

    private void ShapeSmallBodies()
    {
        const float cometDiameter = 250;
        foreach (var (name, root) in builtIn)
        {
            if (root.FindBelow<CelestialBody>() is not { } body)
                continue;

            // Tested first, so a comet gets 250 even if the catalogue lists its name.
            if (body.Object.Name == Kinds.Comet)
                MakeIrregular(body, name, cometDiameter);
            else if (SurfaceCatalogue.Known.Irregular.TryGetValue(name.ToLowerInvariant(), out float diameter))
                MakeIrregular(body, name, diameter);
        }
    }
}
