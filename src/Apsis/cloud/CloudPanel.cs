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

    /// <summary>Returns to the scene as the slot panel, which every sharing screen stands in for, found it.</summary>
    public void sluitvolledig()
    {
        Object.On = false;
        Scene.Require<savepanel>().sluit();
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

    /// <summary>Hands the window to another screen.</summary>
    protected void GoTo(SceneObject screen)
    {
        Object.On = false;
        screen.On = true;
    }

    protected void BackToSlots() => GoTo(Scene.Require<savepanel>().Object);

    protected override void OnSwitchedOn() => errormessage.On = false;
}
