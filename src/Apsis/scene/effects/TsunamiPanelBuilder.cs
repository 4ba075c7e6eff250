/*
 * Assembles a hidden side panel with one slider per tsunami setting plus cancel and apply buttons,
 * all wired to one tsunamipanel, which joins the panel's object last.
 */
namespace Apsis;

/// <summary>Builds the panel that tunes tsunamis.</summary>
public static class TsunamiPanelBuilder
{
    public static void Build(gamemanager gm)
    {
        var editor = new tsunamipanel { gm = gm };
        Panel panel = gm.canvas.AddSidePanel("tsunami.title").Hidden();
        // Slider i belongs to setting i of TsunamiSetting.All.
        editor.sliders = [.. TsunamiSetting.All.Select(setting => panel.Body
            .AddSlider($"tsunami.{setting.Key}", setting.Min, setting.Max, editor.tsunamichanged).Showing(setting.Describe))];
        panel.Footer.AddButton("common.cancel", editor.cancelknop).Grown();
        panel.Footer.AddButton("common.apply", editor.applyknop, icon: "check").Primary().Grown();
        gm.paneltsunami = panel.Object;
        panel.Object.Add(editor);
    }
}
