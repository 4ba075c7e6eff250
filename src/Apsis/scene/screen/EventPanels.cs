/*
 * Builds the date dialog, the events dialog and the scenario dialog, all hidden at first, and adds
 * the tool button for the date. The date dialog leads on to the events. The lists of events are
 * built twice by the same helper, once in their own dialog and once in a tab beside the scenarios.
 */
namespace Apsis;

/// <summary>Builds the panels that choose how the next scene starts: on a date, at an event, or from a scenario.</summary>
public static class EventPanels
{
    /// <summary>
    /// The name is used for captions and object names, the pattern is a .NET date format: the fifth
    /// day of a month shows as "05" and the month as its short name.
    /// </summary>
    private static readonly (string Name, string Pattern)[] DateParts = [("day", "dd"), ("month", "MMM"), ("year", "yyyy")];
    private static readonly string[] EventIcons = ["sparkle", "eclipse", "moon"];

    public static void Build(gamemanager gm)
    {
        gm.screen.AddTool(Tool.Date, "date.open", "calendar", gm.jaaraanpassen);
        gm.jaarpanel = AddDatePanel(gm).Object;

        var events = gm.canvas.AddDialog("events.title", 860, gm.annuleerevents).Named(nameof(gm.eventspanel)).Hidden();
        AddEventLists(events.Body);
        gm.eventspanel = events.Object;
        AddScenarioPanel(gm);
    }

    private static Panel AddDatePanel(gamemanager gm)
    {
        var panel = gm.canvas.AddDialog("date.title", 680, gm.annuleerherstart).Named(nameof(gm.jaarpanel)).Hidden();
        var columns = panel.Body.AddGrid(DateParts.Length);
        foreach (var (name, pattern) in DateParts)
        {
            var column = columns.AddColumn(name).Card();
            column.AddSection($"date.{name}").Centered();
            var up = column.AddIconButton("chevron-up").Named($"{name}up").Sized(0, Theme.ControlHeight);
            var text = column.AddLabel().Named($"{name}text").Font(52, bold: true).Centered().OneLine();
            var down = column.AddIconButton("chevron-down").Named($"{name}down").Sized(0, Theme.ControlHeight);
            // Both arrows get the same label and pattern; what tells them apart is the object
            // name, such as "dayup" and "daydown".
            foreach (var button in (Button[])[up, down])
                button.Object.Add(new brc3 { text = text, pattern = pattern });
        }

        panel.Body.AddLabel("date.hint").Muted();
        gm.unsavedwarning = panel.Body.AddLabel("date.unsaved").Colored(Theme.Orange).Named("Unsaved");
        panel.Footer.AddButton("events.title", gm.openevents, "eclipse").Grown();
        // The restart is passed on to LeaveScene and not run directly.
        panel.Footer.AddButton("date.restart", () => gm.LeaveScene(gm.herstart), "rotate-ccw").Primary().Grown();
        return panel;
    }

    private static void AddEventLists(Box page)
    {
        page.AddLabel("events.hint").Muted();
        // Icons are matched to lists by position, and Zip stops at the shorter of the two, so a
        // new list needs an icon as well or it gets no row.
        foreach (var ((name, list), icon) in SkyEventList.All.Zip(EventIcons))
        {
            var row = page.AddRow().Spaced(18);
            row.AddIcon(icon, 34).Color = Theme.Accent;
            // The list's own title takes position 0, so the first event stands at position 1.
            row.AddDropdown(name, [$"events.{name}", .. list.Entries.Select(entry => entry.Caption)]).Grown().Object.Add<ph>();
        }
    }

    private static void AddScenarioPanel(gamemanager gm)
    {
        // The component is made before its dialog, because the dialog needs its sluit method as
        // the closing action; it joins the dialog's object right after.
        var scenarios = new scenariopanel { gm = gm };
        var panel = gm.canvas.AddDialog("scenarios.title", 940, scenarios.sluit).Named(nameof(scenariopanel)).Hidden();
        panel.Object.Add(scenarios);

        var tabs = panel.Body.AddTabs();
        var page = tabs.AddPage("scenarios.tab");
        // Slots count from 1 but the list from 0, so slot 1 is found at slots[0].
        for (int slot = 1; slot <= SlotButtons.Count; slot++)
            scenarios.slots.Add(AddScenarioCard(page, scenariopanel.NameOf(slot)));
        page.AddButton("scenarios.start", scenarios.load, "play").Primary();
        AddEventLists(tabs.AddPage("events.title"));
    }

    private static Button AddScenarioCard(Box page, string name)
    {
        var card = page.AddBlankButton(name).Justified(Align.Start).Padded(8, 8).Spaced(22);
        // The picture shares the path of the scenario's save and differs only in its extension, so
        // the two must be kept side by side.
        string picture = Path.ChangeExtension(SaveStore.ScenarioPath(name), ".jpg");
        card.AddPicture(new Texture(name, () => File.ReadAllBytes(picture)), 208, 117);
        var words = card.AddColumn().Spaced(4).Grown();
        // The scenario's name gives the key of its title, and the same key with ".text" that of
        // its description.
        words.AddLabel($"scenarios.{name}").Font(30, bold: true).OneLine();
        words.AddLabel($"scenarios.{name}.text").Muted();
        return card;
    }
}
