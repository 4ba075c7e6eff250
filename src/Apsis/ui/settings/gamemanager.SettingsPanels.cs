namespace Apsis;

public sealed partial class gamemanager
{
    /// <summary>The settings menu and its graphics and physics pages.</summary>
    public SceneObject panelinst = null!, panelgraph = null!, panelphys = null!;

    /// <summary>Steps and applies the options.</summary>
    public brc2 options = null!;

    public void openinstellingen() => OpenPanel(panelinst);

    public void opengraph() => OpenPage(panelgraph);

    public void openphysics() => OpenPage(panelphys);

    /// <summary>Saves the options and goes back from their page to the menu that it was opened from.</summary>
    public void LeavePage()
    {
        savesettingsfile();
        panelselect?.On = false;
        panelselect = o4.Enabled ? null : panelinst;
        (panelselect ?? o4.optionsmenupanel).On = true;
    }

    /// <summary>Closes an options page altogether; over the start menu there is no game to go back to.</summary>
    public void ClosePage()
    {
        if (o4.Enabled)
            LeavePage();
        else
            sluitaf();
    }

    private void OpenPage(SceneObject page)
    {
        panelinst.On = o4.optionsmenupanel.On = false;
        (panelselect = page).On = true;
        options.OfferSkyEditor();
    }
}
