/*
 * Builds, for one script command, a side panel with three tabs whose handlers all write to a
 * single footer label. The page helpers receive that label only as a callback taking text, so a
 * script can operate a control and then check the outcome with `expect text`.
 */
namespace Apsis.Lab;

/// <summary>A panel without the game, holding one of every control and a line that says what was last done to them.</summary>
internal static class ControlsDemo
{
    [Command("demo controls")]
    private static void Build(LabSession lab)
    {
        var panel = Canvas.Create("Demonstration").AddSidePanel("Controls");
        var report = panel.Footer.AddLabel("Nothing yet").Verbatim().OneLine().Grown();
        var tabs = panel.Body.AddTabs();
        AddInputs(tabs.AddPage("Inputs"), text => report.Text = text);
        AddColor(tabs.AddPage("Colour"), text => report.Text = text);
        var list = tabs.AddPage("List");
        // Each pass has its own `row`, so every button's handler reports the row it was made for.
        foreach (string row in Numbered("Row", 40))
            list.AddButton(row, () => report.Text = $"Pressed {row}");
        lab.Frames(2);
    }

    /// <summary>
    /// Counts from 1: "Row" and 40 give "Row 1" to "Row 40".
    /// </summary>
    private static IEnumerable<string> Numbered(string word, int count) =>
        Enumerable.Range(1, count).Select(number => $"{word} {number}");

    private static void AddInputs(Box page, Action<string> report)
    {
        page.AddLabel("Text may be <b>bold</b>, <color=#ffa040>coloured</color> or <size=40>large</size>.");
        page.AddPicture(Textures.Get("mars"), 0, 150);
        page.AddButton("Button", () => report("Pressed the button"), "check").Primary();
        page.AddSlider("Slider", 0, 100).Whole().Changed += value => report($"Slid to {value}");
        page.AddToggle("Toggle").Changed += on => report(on ? "Switched on" : "Switched off");
        // The handler receives the dropdown, whose Value indexes Options: 0 reports "Chose Entry
        // 1".
        page.AddDropdown("Dropdown", Numbered("Entry", 60), list => report($"Chose {list.Options[list.Value]}"));
        page.AddTextField("Field", "Type here").Ended += text => report($"Typed {text}");
    }

    /// <summary>
    /// Hue is scaled by 360 and rounded to a whole number, so 0.5 reads "Picked hue 180".
    /// </summary>
    private static void AddColor(Box page, Action<string> report) =>
        page.AddColorPicker("Picker").Changed += color => report($"Picked hue {color.ToHsv().Hue * 360:0}");
}
