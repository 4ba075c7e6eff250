namespace Apsis;

public sealed partial class gamemanager
{
    /// <summary>Whether the sharing service has answered the sign-in.</summary>
    public bool cloudready;

    /// <summary>The start menu's way to the community browser. The slot panel keeps the time scale for it.</summary>
    public void opencloud()
    {
        CloseMenu();
        Scene.Require<savepanel>().OpenToLoad();
        Scene.Require<optinpanel>().Request(optinpanel.Download);
    }
}
