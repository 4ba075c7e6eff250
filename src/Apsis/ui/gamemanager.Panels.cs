namespace Apsis;

public sealed partial class gamemanager
{
    /// <summary>The canvas of all controls and panels.</summary>
    public Canvas canvas = null!;

    /// <summary>The canvas that stays when the controls are hidden.</summary>
    public Canvas canvas2 = null!;

    /// <summary>The main controls; they are hidden while a full panel is open.</summary>
    public SceneObject ui = null!;

    /// <summary>The places on the main screen where buttons go.</summary>
    public MainScreen screen = null!;

    /// <summary>The panel opened last, which <see cref="sluitaf"/> closes.</summary>
    public SceneObject? panelselect;

    /// <summary>The view line, which names what the camera follows.</summary>
    public Label volgtekst = null!;

    /// <summary>The caption of the button that hides the controls.</summary>
    public Label uionofftext = null!;

    /// <summary>The trails, lines and names that were switched off along with the controls.</summary>
    private Component[] hiddenWithControls = [];

    /// <summary>Shows a panel in place of the main controls, puts the active view aside and pauses.</summary>
    public void OpenPanel(SceneObject fullPanel)
    {
        ShowPanel(fullPanel);
        if (va.Enabled)
            (mode, va.Enabled) = (Modes.Follow, false);
        else if (Riding is { } view && view != sps)
            (mode, view.Enabled) = (view.Mode, false);
    }

    /// <summary>Closes the open panel, and brings back the controls, the time scale and the view that it put aside.</summary>
    public void sluitaf()
    {
        if (panelselect is { On: true } && (panelselect == panelgraph || panelselect == panelphys))
            savesettingsfile();
        panelselect?.On = false;
        ui.On = true;
        Resume();
        blockall = false;
        if (Riding is { } view)
            view.Enabled = true;
        else if (mode == Modes.Follow)
            va.Enabled = true;
    }

    /// <summary>Names the followed body in the view line.</summary>
    public void ShowFollowing(CelestialBody body) => ShowView(lsfollowing, body);

    /// <summary>Shows one of the view lines with a body's name in it.</summary>
    public void ShowView(LocalText line, CelestialBody body) => volgtekst.Text = line.Set("body", body.schrijfnaam).Text;

    /// <summary>Hides all controls, names, trails and lines, or shows them again.</summary>
    public void uionoff()
    {
        bool show = canvas.On = !canvas.On;
        if (show)
            ui.On = true;
        else
            hiddenWithControls = [.. Scene.FindAll<Component>(includeOff: true)
                .Where(part => part is (Stroke or WorldLabel) and { Enabled: true })];

        foreach (var part in hiddenWithControls)
            part.Enabled = show;
        uionofftext.Text = Strings.Get(show ? "hud.uioff" : "hud.uion");
    }

    private void ShowPanel(SceneObject fullPanel)
    {
        ui.On = false;
        (panelselect = fullPanel).On = true;
        Pause();
    }
}
