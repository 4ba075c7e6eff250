namespace Apsis;

public sealed partial class gamemanager
{
    /// <summary>The setting that, when empty, keeps a first start from offering the tutorial.</summary>
    public const string TutorialSetting = "offerTutorial";

    public tutorial tut = null!;

    public void openstartmenu() => (o4.menupanel.On, o4.startmenupanel.On) = (false, true);

    public void leavestartmenu() => (o4.menupanel.On, o4.startmenupanel.On) = (true, false);

    public void openoptionsmenu() => (o4.menupanel.On, o4.optionsmenupanel.On) = (false, true);

    public void leaveoptionsmenu() => (o4.menupanel.On, o4.optionsmenupanel.On) = (true, false);

    public void quit() => Host.Current.Quit();

    /// <summary>Leaves the start menu for the solar system of today, and on a first start offers the tutorial.</summary>
    public void sluitmenu()
    {
        CloseMenu();
        if (OffersTutorial)
            tut.ActivateTutorial();
    }

    /// <summary>Whether leaving the start menu will open the tutorial's welcome card.</summary>
    public bool OffersTutorial => firststart && Config.Text(TutorialSetting).Length > 0;

    /// <summary>Leaves the start menu on the way to somewhere else, where the tutorial could not run.</summary>
    public void CloseMenu()
    {
        foreach (var body in o4.bodies)
            body.Root.On = body.tr.Object.On = true;
        o4.HandOver();
        centertarget = objecttofollow = null;
        RefreshBodies();
        RefreshStars();
        SetTimeScale(StartSpeed);
        KeepSceneAsIs();
        ShowStartNotice();
    }
}
