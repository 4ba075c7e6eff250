namespace Apsis;

public sealed partial class gamemanager
{
    public void openstartmenu() => (o4.menupanel.On, o4.startmenupanel.On) = (false, true);

    public void leavestartmenu() => (o4.menupanel.On, o4.startmenupanel.On) = (true, false);

    public void openoptionsmenu() => (o4.menupanel.On, o4.optionsmenupanel.On) = (false, true);

    public void leaveoptionsmenu() => (o4.menupanel.On, o4.optionsmenupanel.On) = (true, false);

    public void quit() => Host.Current.Quit();

    /// <summary>Leaves the start menu for the solar system of today.</summary>
    public void sluitmenu()
    {
        foreach (var body in o4.bodies)
            body.Root.On = body.tr.Object.On = true;
        o4.HandOver();
        centertarget = objecttofollow = null;
        RefreshBodies();
        RefreshStars();
        SetTimeScale(StartSpeed);
        // PENDING(tutorial.ActivateTutorial): if (firststart && tutorial != -1) { firststart = false; tut.ActivateTutorial(); }
    }
}
