namespace Apsis;

/// <summary>Walks a new user through the game one step at a time, and locks the buttons that the step does not need.</summary>
public sealed partial class tutorial : Component
{
    private const int FramesPerCheck = 3, StartCode = -1;

    public gamemanager gm = null!;

    /// <summary>The start panel and the quit prompt.</summary>
    public SceneObject starttutorial = null!, quit = null!;

    /// <summary>The panel on which every step is shown.</summary>
    public TutorialCard card = null!;

    private TutorialStep[] steps = [];
    private int index = -1;

    /// <summary>Frames since the last check.</summary>
    private int tel;

    /// <summary>The step that is shown, or that waits behind the quit prompt.</summary>
    public TutorialStep? activepanel => index >= 0 ? steps[index] : null;

    /// <summary>Shows the start panel, from the start menu too.</summary>
    public void ActivateTutorial()
    {
        (gm.tutorial, gm.firststart, index) = (StartCode, false, -1);
        if (gm.o4.Enabled)
            gm.sluitmenu();
        (Object.On, starttutorial.On, card.On, quit.On) = (true, true, false, false);

        // The system stays as it stands today until the user has chosen.
        gm.Pause();
        gm.tijd2.setdt();
    }

    public void StartTutorial()
    {
        LeaveWelcome();
        steps = ListSteps();
        Advance();
    }

    public void ActivateQuit() => (card.On, quit.On) = (false, true);

    public void ContinueTutorial() => (card.On, quit.On) = (true, false);

    public void QuitTutorial()
    {
        LeaveWelcome();
        foreach (var button in LockableButtons())
            button.Locked = false;
        (quit.On, Object.On, gm.tutorial, index) = (false, false, 0, -1);
        gm.ShowViewControls();

        // The file's absence marks a first start; without it the tutorial would be offered at every launch.
        if (!File.Exists(gm.settingsfile))
            gm.savesettingsfile(announce: false);
    }

    protected override void OnAfterFrame()
    {
        if (activepanel == null || quit.On || ++tel < FramesPerCheck)
            return;

        tel = 0;
        while (IsDone(activepanel))
            Advance();
        card.Refresh();
    }

    private void LeaveWelcome()
    {
        if (!starttutorial.On)
            return;
        starttutorial.On = false;
        gm.Resume();
    }

    private static bool IsDone(TutorialStep step)
    {
        step.Watch?.Invoke();
        return step.Done?.Invoke() ?? false;
    }

    private void Advance()
    {
        var step = steps[++index];
        gm.tutorial = step.Code;
        step.Enter?.Invoke();

        // Once the clock has been explained it stays in the user's hands.
        SceneObject[] open = step.Code is > 0 and < TimeCode ? step.Unlocks : [.. step.Unlocks, tijdup.Object, tijddown.Object];
        foreach (var button in LockableButtons())
            button.Locked = !Array.Exists(open, button.Object.IsUnder);
        card.Show(step, index + 1, steps.Length - 1);
    }

    /// <summary>Only the game's own canvases: a consent form that turns up meanwhile must remain answerable.</summary>
    private IEnumerable<Button> LockableButtons() => Scene.FindAll<Button>(includeOff: true).Where(button =>
        button.Object.Get<tutorialbutton>() == null
        && (button.Object.IsUnder(gm.canvas.Object) || button.Object.IsUnder(gm.canvas2.Object)));
}
