namespace Apsis;

public sealed partial class gamemanager
{
    /// <summary>Whether the sharing service has answered the sign-in.</summary>
    public bool cloudready;

    /// <summary>The start menu's way to the community browser, by way of the slot panel, which keeps the time scale for it.</summary>
    public void opencloud()
    {
        sluitmenu();
        var slots = Scene.Require<savepanel>();
        slots.open();
        slots.clouddownload();
    }
}
