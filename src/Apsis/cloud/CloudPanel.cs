namespace Apsis;

/// <summary>What the sharing screens have in common: the status line and the two ways out.</summary>
public abstract class CloudPanel : Component
{
    private const float ErrorSeconds = 5;

    /// <summary>The status line.</summary>
    public Label errormessage = null!;

    public Routine? hideroutine;

    protected static CloudFileManager cfm => Scene.Require<CloudFileManager>();

    protected static gamemanager gm => Scene.Require<gamemanager>();

    /// <summary>Closes the screen and returns to the running scene.</summary>
    public void sluitvolledig()
    {
        Leave();
        // PENDING(lead.savepanel): gm.SetTimeScale(Scene.Require<savepanel>().ot);
    }

    /// <summary>Shows a progress message until something replaces it.</summary>
    public void ShowStatus(string message)
    {
        hideroutine?.Stop();
        errormessage.Text = message;
        errormessage.Color = Theme.Accent;
        errormessage.On = true;
    }

    public void ShowErrorToUser(string message)
    {
        Log.Info($"Error: {message}");
        ShowStatus(message);
        errormessage.Color = Theme.Danger;
        if (Active)
            hideroutine = Run(HideErrorMessageAfterDelay(ErrorSeconds));
    }

    /// <summary>Counts scaled seconds, so a message stays while time is paused.</summary>
    public IEnumerable<Wait> HideErrorMessageAfterDelay(float seconds)
    {
        yield return Wait.Seconds(seconds);
        errormessage.On = false;
    }

    /// <summary>Gives the window back to the game's controls and camera, leaving time as it is.</summary>
    protected void Leave()
    {
        Screen.LandscapeOnly = false;
        gm.ui.On = true;
        Object.On = false;
        // PENDING(views.planetsurface): only unless the surface view is enabled
        gm.va.Enabled = true;
    }

    /// <summary>Hands the window to another screen.</summary>
    protected void GoTo(SceneObject screen)
    {
        Object.On = false;
        screen.On = true;
    }

    protected void BackToSlots()
    {
        Screen.LandscapeOnly = false;
        // PENDING(lead.savepanel): GoTo(Scene.Require<savepanel>().Object);
    }

    protected override void OnSwitchedOn()
    {
        Screen.LandscapeOnly = true;
        errormessage.On = false;
    }
}
