/*
 * Builds the main page and the start page as columns of wide buttons, has OptionsMenu build the
 * third, and hands all three to gm.o4. Both pages made here start hidden, and their entries only
 * call into gm or into a screen found in the scene. Play leads from the first page to the second,
 * and the last entry there leads back.
 */
namespace Apsis;

/// <summary>Builds the three pages of the start menu.</summary>
public static class StartMenu
{
    public static void Build(gamemanager gm)
    {
        var main = AddPage(gm, nameof(orbit4.menupanel));
        AddEntry(main, "menu.play", "play", gm.openstartmenu).Primary();
        // Looked up at the press and not now, so the store may be built after this menu.
        AddEntry(main, "store.title", "package", () => Scene.Require<storecontroller>().activate());
        AddEntry(main, "menu.options", "sliders-horizontal", gm.openoptionsmenu);
        AddEntry(main, "menu.quit", "power", gm.quit);
        AddEntry(main, "menu.world", "dices", gm.o4.nieuweplaneet).Quiet();

        var start = AddPage(gm, nameof(orbit4.startmenupanel));
        AddEntry(start, "menu.solarsystem", "orbit", gm.sluitmenu).Primary();
        // The menu is closed before the empty scene is started; the load entry below keeps the
        // same order, closing first and then opening the saves.
        AddEntry(start, "menu.empty", "sparkles", () =>
        {
            gm.CloseMenu();
            gm.startfromscratch();
        });
        AddEntry(start, "scenarios.title", "clapperboard", () => Scene.Require<scenariopanel>().open());
        AddEntry(start, "saves.menu", "folder-open", () =>
        {
            gm.CloseMenu();
            Scene.Require<savepanel>().OpenToLoad();
        });
        AddEntry(start, "cloud.browser", "globe", gm.opencloud);
        // A lambda, so that gm.tut is read at the press. Passed as a plain method, it would be
        // bound here and fail if the tutorial had not been built yet.
        AddEntry(start, "tutorial.menu", "graduation-cap", () => gm.tut.ActivateTutorial());
        AddEntry(start, "menu.back", "arrow-left", gm.leavestartmenu).Quiet();

        (gm.o4.menupanel, gm.o4.startmenupanel, gm.o4.optionsmenupanel) = (main.Object, start.Object, OptionsMenu.Build(gm));
    }

    private static Button AddEntry(Box page, string caption, string icon, Action clicked) =>
        page.AddButton(caption, clicked, icon).Sized(0, 76).Justified(Align.Start).Padded(28, 0).Spaced(20);

    /// <summary>
    /// Starts a page with the game's name, the tagline and a gap. Entries are appended below, so
    /// they show in the order in which Build adds them.
    /// </summary>
    private static Box AddPage(gamemanager gm, string name)
    {
        var page = gm.canvas.AddColumn(name).At(Anchor.Left, 130).Sized(420).Hidden()
            .InPortrait(column => column.At(Anchor.Bottom, 0, 70));
        page.AddLabel(Game.Name).Font(120, bold: true).OverScene();
        page.AddLabel("menu.tagline").Colored(Theme.MutedText).OverScene();
        page.AddGroup("Gap").Sized(0, 24);
        return page;
    }
}
