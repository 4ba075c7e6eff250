/*
 * Builds the hidden options page and returns its object for the caller to keep, while the document
 * dialog goes straight into a field of the game manager. The page's links come from a table, and
 * each one shows only if the configuration has a text for it.
 */
namespace Apsis;

/// <summary>Builds the options page of the start menu, and the panel in which its documents are read.</summary>
public static class OptionsMenu
{
    public static SceneObject Build(gamemanager gm)
    {
        var panel = gm.canvas.AddPanel("menu.options", 520).Named(nameof(orbit4.optionsmenupanel)).At(Anchor.Left, 80).Hidden()
            .InPortrait(page => page.At(Anchor.Bottom, 0, 40));
        panel.Body.AddMenuEntry("settings.graphics", "monitor", gm.opengraph);
        panel.Body.AddMenuEntry("settings.physics", "atom", gm.openphysics);
        // The component is looked up at the click, so it need not exist yet when the menu is
        // built.
        panel.Body.AddMenuEntry("ads.options", "shield", () => Scene.Require<gdpr>().ShowPrivacyOptions());
        panel.Body.AddSection("menu.about");
        AddLinks(gm, panel.Body);

        panel.Footer.AddButton("menu.back", gm.leaveoptionsmenu, "arrow-left").Grown();
        panel.Footer.AddLabel().Named("versiontext").Muted().RightAligned().OneLine().Grown().Source =
            new LocalText("menu.version").Set("version", typeof(Game).Assembly.GetName().Version!.ToString(3));

        // The closing action reads the field when it runs, by which time this assignment is done.
        gm.documentPanel = gm.canvas.AddDialog("menu.about", 980, () => gm.documentPanel.On = false).Named("Document").Hidden();
        gm.documentPanel.Fill = Theme.Popup;
        return panel.Object;
    }

    /// <summary>A button of a menu: its icon and caption stand at the left.</summary>
    public static Button AddMenuEntry(this Box menu, string caption, string icon, Action clicked) =>
        menu.AddButton(caption, clicked, icon).Sized(0, 68).Justified(Align.Start).Spaced(16);

    private static void AddLinks(gamemanager gm, Box page)
    {
        (string Setting, string Icon, Action Open)[] links =
        [
            (gamemanager.TutorialVideo + 1, "circle-play", gm.tutvid1),
            (gamemanager.TutorialVideo + 2, "circle-play", gm.tutvid2),
            (gamemanager.TutorialVideo + 3, "circle-play", gm.tutvid3),
            (gamemanager.ReviewPage, "star", gm.rateapp),
            (gamemanager.PrivacyPolicy, "lock", gm.openprivacypolicy),
            (gamemanager.TermsOfUse, "scroll-text", gm.opentermsofuse),
            (gamemanager.Credits, "heart", gm.opencredits),
        ];
        // One name serves as both the configuration key and, after "menu.", the caption key. An
        // entry with an empty text is still made, but switched off.
        foreach (var (setting, icon, open) in links)
            page.AddMenuEntry($"menu.{setting}", icon, open).On = Config.Text(setting).Length > 0;
    }
}
