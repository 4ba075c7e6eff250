/*
 * Builds the settings dialog and its graphics and physics pages, all hidden at first, and keeps
 * their objects in fields of the game manager. The pages share one brc2 component: each option row
 * gives it two arrow buttons to watch, and the row's caption label is stored in one of its fields.
 * The dialog itself holds plain entries that open the pages, change the scene or leave it.
 */
namespace Apsis;

/// <summary>Builds the settings menu and its two pages of options.</summary>
public static class SettingsPanels
{
    private const float PageWidth = 640;

    public static void Build(gamemanager gm)
    {
        // This has to come first, because both pages write their labels into this component while
        // they are built.
        gm.options = gm.Object.Add(new brc2 { gm = gm });
        gm.screen.AddTool(Tool.Settings, "hud.settings", "settings", gm.openinstellingen);
        gm.panelinst = BuildMenu(gm).Named(nameof(gm.panelinst)).Object;
        gm.panelgraph = BuildGraphics(gm, gm.options).Named(nameof(gm.panelgraph)).Object;
        gm.panelphys = BuildPhysics(gm, gm.options).Named(nameof(gm.panelphys)).Object;
    }

    private static Panel BuildMenu(gamemanager gm)
    {
        var panel = gm.canvas.AddDialog("hud.settings", 820, gm.sluitaf).Hidden();
        var screens = panel.Body.AddGrid(2, "Screens");
        screens.AddMenuEntry("settings.graphics", "monitor", gm.opengraph);
        screens.AddMenuEntry("settings.physics", "atom", gm.openphysics);
        screens.AddMenuEntry("store.title", "package", () => Scene.Require<storecontroller>().activate());
        screens.AddMenuEntry("ads.options", "shield", () => Scene.Require<gdpr>().ShowPrivacyOptions());

        var units = panel.Body.AddRow().Padded(4, 8, 0, 0);
        units.AddLabel("settings.temperature").Font(Theme.SmallText).Grown();
        // The names come in the order of their values, and the current unit is cast to a position
        // in that list below, so the values must run from 0 without gaps.
        var choices = Enum.GetNames<gamemanager.tempeenheid>().Select(unit => $"settings.{unit}");
        units.AddDropdown("tempunit", choices, chosen => gm.zettemperatuureenheid(chosen.Value)).Grown()
            .SetSilently((int)gamemanager.temperatuur);

        panel.Body.AddSection("settings.scene");
        var scene = panel.Body.AddGrid(2, "Scene");
        scene.AddMenuEntry("settings.removemoons", "moon", gm.removemoons);
        // The action is handed to LeaveScene instead of being called, so that LeaveScene decides
        // when it runs. The entries that give up the current scene or quit go this way; removing
        // the moons is called directly.
        scene.AddMenuEntry("menu.empty", "sparkles", () => gm.LeaveScene(gm.startfromscratch));
        scene.AddMenuEntry("settings.restart", "rotate-ccw", () => gm.LeaveScene(gm.herstartleeg));
        scene.AddMenuEntry("settings.mainmenu", "door-open", () => gm.LeaveScene(gm.returntostart));
        panel.Footer.Padded(0, 6, 0, 0).AddButton("menu.quit", () => gm.LeaveScene(gm.quit), "power").Grown();
        panel.Footer.AddButton("settings.resume", gm.sluitaf, "play").Primary().Grown();
        return panel;
    }

    private static Panel BuildGraphics(gamemanager gm, brc2 options)
    {
        var panel = AddPage(gm, "settings.graphics");
        var page = panel.Body.Spaced(6);
        page.AddSection("settings.quality");
        options.qualitytext = AddOption(page, options, "graphics");
        options.resolutiontext = AddOption(page, options, "res");
        options.lodtext = AddOption(page, options, "lod");
        options.atmotext = AddOption(page, options, "atm");
        page.AddSection("settings.sky");
        options.bgtext = AddOption(page, options, "bg");
        // The combined action first closes the menu and then opens the sky editor, as delegates
        // run in the order they are added. The cast is needed because two method groups cannot be
        // added to each other.
        options.editSky = page.AddButton("settings.editsky", (Action)gm.sluitaf + gm.alterskybox, "image");
        options.sfinsttext = AddOption(page, options, "stars");
        options.asteroidstext = AddOption(page, options, "asteroids");
        page.AddSection("settings.guides");
        options.labelstext = AddOption(page, options, "labels");
        options.texttrails = AddOption(page, options, "trails");
        options.pptext = AddOption(page, options, "pp");
        return panel;
    }

    private static Panel BuildPhysics(gamemanager gm, brc2 options)
    {
        var panel = AddPage(gm, "settings.physics");
        options.timestept = AddExplained("timestep");
        options.rochetext = AddExplained("roche");
        options.crackabletext = AddExplained("crackable");
        options.craterstext = AddExplained("crater");
        return panel;

        // The option's name also finds its hint: "roche" takes the text "settings.roche.hint".
        Label AddExplained(string option)
        {
            var caption = AddOption(panel.Body, options, option);
            panel.Body.AddHint($"settings.{option}.hint").Padded(8, 0, 8, 12);
            return caption;
        }
    }

    /// <summary>The pages sit at the side, so that what an option does can be seen.</summary>
    private static Panel AddPage(gamemanager gm, string title)
    {
        // Both pages get the same width and the same two footer buttons here, so the callers only
        // fill the body.
        var panel = gm.canvas.AddSidePanel(title).Sized(PageWidth).Hidden();
        panel.Footer.AddButton("menu.back", gm.LeavePage, "arrow-left").Grown();
        panel.Footer.AddButton("editor.done", gm.ClosePage, "check").Primary().Grown();
        return panel;
    }

    /// <summary>
    /// Makes a row of two arrows with a caption between them. The parts are named after the option,
    /// so "lod" gives "loddown", "lodtext" and "lodup". The arrows get no action here, only a place
    /// in the component's watch, and the label is returned without a text, for the caller to store.
    /// </summary>
    private static Label AddOption(Box page, brc2 options, string name)
    {
        var row = page.AddRow(name).Card(0);
        options.Watch(row.AddIconButton("chevron-left").Named(name + "down"));
        var caption = row.AddLabel().Named(name + "text").Font(Theme.SmallText).OneLine().Centered().Grown();
        options.Watch(row.AddIconButton("chevron-right").Named(name + "up"));
        return caption;
    }
}
