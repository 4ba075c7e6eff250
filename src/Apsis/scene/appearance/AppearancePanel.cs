/*
 * Fills the side panel of gm.tp with one page set each for planets, stars and black holes, plus a
 * page of content slots. Buttons come from the JSON data and carry an index, which a click passes
 * to selecteer. The sets go to a textureknop on the opening button, and pressing that button calls
 * its Open. Sets and content page are all built hidden.
 */
namespace Apsis;

/// <summary>Builds the appearance panel: its three page sets, the content tab and the button that opens it.</summary>
public static class AppearancePanel
{
    private const float Width = 620, PictureSize = 148, PortraitPictureSize = 132, ShortcutWidth = 56;
    private const float PageHeight = 640, PortraitPageHeight = 410, StripGap = 4;
    private const int Columns = 3, PortraitColumns = 5, ContentSlots = 10;

    /// <summary>
    /// Requires gm.tp, gm.canvas and gm.texturesknop to be set already.
    /// </summary>
    public static void Build(gamemanager gm)
    {
        var panel = gm.tp;
        var sheet = panel.sheet = gm.canvas.AddSidePanel("").Named(nameof(texturespanel)).Sized(Width).Spaced(Theme.Gap).Hidden();
        sheet.Title.Verbatim();
        var tabs = sheet.Header.AddRow("Tabs").Spaced(8);
        panel.standardbutton = tabs.AddButton("look.standard", panel.standardclick);
        panel.dlcbutton = tabs.AddButton("look.packs", panel.dlcclick);

        // The data must hold the keys "planet", "star" and "blackhole"; a missing one throws here,
        // while the scene is being built.
        var sets = DataFiles.Read<Dictionary<string, LookPage[]>>("looks/pages.json");
        panel.tk = gm.texturesknop.Object.Add(new textureknop
        {
            gm = gm,
            planetpages = AddSet(panel, sets["planet"], centre: null),
            sunpages = AddSet(panel, sets["star"], Materials.Get("thumbnail star")),
            bhpages = AddSet(panel, sets["blackhole"], Materials.Get("thumbnail hole")),
        });
        gm.texturesknop.Pressed += panel.tk.Open;
        AddContentPage(panel);
        // Both buttons end in sluit, which tells them apart by its argument: 0 for cancel, 1 for
        // apply.
        sheet.Footer.AddButton("common.cancel", () => panel.sluit(0)).Named("cancel").Grown();
        sheet.Footer.AddButton("common.apply", () => panel.sluit(1), "check").Named("apply").Primary().Grown();
    }

    /// <summary>
    /// The centre goes to the LookPictures that this set's buttons share, so null leaves the choice
    /// of planet to each feature.
    /// </summary>
    private static PageSet AddSet(texturespanel panel, LookPage[] pages, Material? centre)
    {
        var set = new PageSet(panel.sheet.Body.AddColumn("Pages").Spaced(StripGap).Hidden());
        var strip = set.Holder.AddRow("Page strip").Spaced(6);
        // A set with one page hides its strip but still builds it, so Previous and Next are
        // assigned in either case. The same test below skips the full height, as there is no other
        // page to turn to.
        strip.On = pages.Length > 1;
        set.Previous = strip.AddIconButton("chevron-left", panel.vorige).Named("vorige").Quiet();
        var pictures = new LookPictures(panel, centre);
        foreach (var page in pages)
        {
            // The shortcut gets no handler here; set.Add receives it together with its page.
            var shortcut = strip.AddIconButton(page.Icon).Named($"page {page.Name}")
                .Sized(0, Theme.ControlHeight).AtLeast(ShortcutWidth).Grown();
            // AddPage returns the grid, so the page itself is the grid's parent. The picture of
            // each button is passed as a function, which puts off making it until somebody asks.
            var grid = AddPage(set.Holder, page.Name);
            set.Add(pages.Length > 1 ? FullHeight(grid) : grid.Object.Parent!.Require<Box>(), shortcut);
            set.Buttons.AddRange(page.Buttons.Select(entry => AddButton(panel, grid, entry, () => pictures.Of(entry))));
        }

        // Added after the loop so that it comes behind the last shortcut.
        set.Next = strip.AddIconButton("chevron-right", panel.volgende).Named("volgende").Quiet();
        return set;
    }

    /// <summary>Returns the grid of a titled page.</summary>
    private static Box AddPage(Box holder, string name)
    {
        var page = holder.AddColumn(name).Spaced(8);
        page.AddSection($"look.page.{name}");
        return page.AddGrid(Columns).Spaced(8).InPortrait(grid => grid.Flowing(Flow.Grid, PortraitColumns));
    }

    /// <summary>Makes a grid's page as tall as a full one, so that turning to it moves nothing under the pointer.</summary>
    private static Box FullHeight(Box grid, float above = 0) => grid.Object.Parent!.Require<Box>()
        .AtLeast(0, PageHeight + above).InPortrait(page => page.AtLeast(0, PortraitPageHeight + above));

    private static LookButton AddButton(texturespanel panel, Box grid, LookPage.Entry entry, Func<Texture> makePicture)
    {
        // The badge sits top left and the tick top right, so a button can show both. The tick
        // starts hidden.
        var (button, picture) = AddTile(grid, $"look.{entry.Name}");
        button.Clicked += () => panel.selecteer(entry.Index);
        if (entry.Badge is { } badge)
            AddBadge(button, badge, Theme.Popup, Theme.Text).Floating(Anchor.TopLeft, 2, 2);
        var tick = AddBadge(button, "check", Theme.Green, Theme.TextOnAccent).Named("On")
            .Floating(Anchor.TopRight, 2, 2).Hidden();
        return new LookButton(entry.Index, button, picture, tick, makePicture);
    }

    private static void AddContentPage(texturespanel panel)
    {
        var grid = AddPage(panel.sheet.Body, "packs");
        // This page has no strip above it, so it is made taller by what a strip takes up: one
        // control height plus the gap of 4. In landscape that is 640 + ControlHeight + 4, which
        // matches a set with several pages.
        panel.activedlcpanel = FullHeight(grid, above: Theme.ControlHeight + StripGap).Hidden();
        // Makes a fixed number of hidden slots, dlc1 to dlc10. The click handler reads slot.Item
        // at the moment of the click, so a slot can be given another item without being wired
        // again.
        panel.dlcslots = [.. Enumerable.Range(1, ContentSlots).Select(number =>
        {
            var (button, picture) = AddTile(grid, "");
            var slot = new ContentSlot(button.Named($"dlc{number}").Hidden(), picture);
            button.Clicked += () => panel.selecteerdlc(slot.Item);
            return slot;
        })];
    }

    private static (Button Button, Picture Picture) AddTile(Box grid, string caption)
    {
        var button = grid.AddBlankButton(caption).Flowing(Flow.Column).Spaced(2).Padded(6, 8);
        var picture = button.AddPicture(null, PictureSize, PictureSize)
            .InPortrait(small => small.Sized(PortraitPictureSize, PortraitPictureSize));
        // The button is created blank so that the caption can lie under the picture; assigning
        // Label makes this caption the button's own.
        button.Label = button.AddLabel(caption).Named("Caption").Font(Theme.TinyText).OneLine().Centered();
        return (button, picture);
    }

    private static Box AddBadge(Button button, string icon, Color fill, Color ink)
    {
        // The radius is half the badge's size, 24 for the icon plus 6 of padding on either side,
        // or 36, so the badge is round.
        var badge = button.AddControl("Badge", new Box { Fill = fill, Radius = 18 }).Flowing(Flow.Row).Padded(6);
        badge.AddIcon(icon, 24).Color = ink;
        return badge;
    }
}
