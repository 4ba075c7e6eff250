/*
 * Adds the find tool to the toolbar and fills two hidden dialogs with a dropdown for each body
 * list. A pick hands the list and the option's index to the handler its dialog was built with: one
 * selects the body, the other replaces with it.
 */
namespace Apsis;

/// <summary>Builds the find panel and the replace panel, which show the same four lists.</summary>
public static class FindPanels
{
    /// <summary>
    /// Paired by position with gm.BodyLists through Zip, which stops at the shorter of the two, so
    /// a fifth list would get no row without a fifth icon.
    /// </summary>
    private static readonly string[] Icons = ["sun", "earth", "moon", "stone"];

    public static void Build(gamemanager gm)
    {
        gm.screen.AddTool(Tool.Find, "hud.find", "search", gm.openfind).Named("findknop");
        gm.panelfind = AddPanel(gm, "find.title", "find.hint", gm.ss.selectcenterobject);
        gm.panelreplace = AddPanel(gm, "replace.title", "replace.hint", gm.ss.replaceobject);
    }

    private static SceneObject AddPanel(gamemanager gm, string title, string hint, Action<BodyList, int> chosen)
    {
        var panel = gm.canvas.AddDialog(title, 680, gm.sluitaf).Hidden();
        panel.Body.AddLabel(hint).Muted();
        foreach (var (list, icon) in gm.BodyLists.Zip(Icons))
        {
            var row = panel.Body.AddRow().Spaced(18);
            row.AddIcon(icon, 34).Color = Theme.Accent;
            row.AddDropdown(list.Name, [], dropdown =>
            {
                int option = dropdown.Value;
                // The choice is read before this reset to entry 0; read after it, each pick would
                // arrive as 0.
                dropdown.SetSilently(0);
                chosen(list, option);
            }).Grown().Options = list.Options;
        }

        return panel.Object;
    }
}
