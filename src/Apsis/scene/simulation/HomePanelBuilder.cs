/*
 * Builds the side panel for the home latitude and longitude and the toolbar button that opens it.
 * The earthrot in gm.er owns the panel and both fields and answers all their events, so it must be
 * set before Build runs.
 */
namespace Apsis;

/// <summary>Builds the home-location panel and its button on the toolbar.</summary>
public static class HomePanelBuilder
{
    public static void Build(gamemanager gm)
    {
        earthrot er = gm.er;
        gm.screen.AddTool(Tool.Home, "home.open", "house", er.openhomelocpanel);
        // The close action reads er.homelocpanel when it is used, which is why it may name a field
        // that is assigned only below.
        Panel panel = gm.screen.Root.AddSidePanel("home.title", () => er.homelocpanel.On = false).Hidden()
            .InPortrait(sheet => sheet.At(Anchor.Center));
        er.homelocpanel = panel.Object;
        panel.Body.AddLabel("home.hint").Muted();
        er.homelatinput = AddAngle(panel.Body, "home.latitude", nameof(er.homelatinput), er.sethomelat);
        er.homelonginput = AddAngle(panel.Body, "home.longitude", nameof(er.homelonginput), er.sethomelong);
        panel.Footer.AddButton("home.now", er.gototime, "clock").Grown();
        panel.Footer.AddButton("home.go", er.gotocoord, "map-pin").Primary().Grown();
    }

    /// <summary>
    /// The typed handler runs when editing ends, so an angle is handed on without a press of a
    /// footer button.
    /// </summary>
    private static TextField AddAngle(Box page, string caption, string name, Action typed)
    {
        Box row = page.AddRow();
        row.AddLabel(caption).Grown();
        return row.AddTextField(name, ended: typed).Sized(190, Theme.ControlHeight);
    }
}
