/*
 * Builds the store canvas with its controller, the service object with DLCManager, one card per
 * pack, the footer links and an information page. The controller and the DLCManager refer to each
 * other, so the controller is made first and receives the manager as soon as that exists. The
 * button added to gm.screen opens the store through store.activate. Build therefore needs
 * gm.screen to be set and a CloudFileManager to be in the scene.
 */
namespace Apsis;

/// <summary>Builds the content pack service and the store screen.</summary>
public static class StoreBuilder
{
    private const int ScreenOrder = 70;
    private const float GlobeSize = 236;

    /// <summary>
    /// The order here is the order of the cards, and the length sets the number of grid columns. A
    /// new entry also needs the texts that Card derives from the pack's name.
    /// </summary>
    private static readonly (ContentPack Pack, string Picture)[] shelf =
    [
        (ContentPack.Earth, "earth_globe"), (ContentPack.Moon, "moon_globe"),
        (ContentPack.Mars, "mars_globe"), (ContentPack.Free, "explorer_world_globe"),
    ];

    public static void Build(gamemanager gm)
    {
        var canvas = Canvas.Create("Store", ScreenOrder).Hidden();
        canvas.LandscapeOnly = true;
        var store = canvas.Object.Add(new storecontroller { gm = gm });
        var service = new SceneObject("Content packs");
        // Scene.Require looks for the client that CloudBuilder.Build adds, so that builder must
        // have run. The service sits on an object of its own, not on the canvas, which starts
        // hidden.
        store.dlcm = service.Add(new DLCManager { gm = gm, cfm = Scene.Require<CloudFileManager>(), store = store });
        service.Add(new AssetBundleViewer());
        gm.screen.AddTool(Tool.Packs, "hud.packs", "package", store.activate);

        Panel panel = canvas.AddDialog("store.title", 1480, store.deactivate);
        panel.Fill = Theme.Popup;
        panel.Body.AddLabel("store.intro").Muted();
        Box cards = panel.Body.AddGrid(shelf.Length, "Packs").Spaced(18);
        foreach (var (pack, picture) in shelf)
            store.cards[pack] = Card(cards, store, pack, picture);
        Links(panel.Footer, store);
        store.hdtextpanel = Information(canvas, store);
    }

    /// <summary>
    /// The text keys come from the pack's name: a pack named X needs "store.X" for the heading and
    /// "store.XText" for the description. The returned PackCard holds only the parts that change
    /// later: the button, the progress text and the bar.
    /// </summary>
    private static PackCard Card(Box cards, storecontroller store, ContentPack pack, string picture)
    {
        Box card = cards.AddColumn(pack.Name).Card(22);
        card.AddRow("Globe").Justified(Align.Center).Padded(0, 8)
            .AddPicture(Textures.Get(picture), GlobeSize, GlobeSize, PictureFit.Stretch);
        card.AddHeading($"store.{pack.Name}").Centered();
        card.AddLabel($"store.{pack.Name}Text").Muted().Centered();
        // Takes up the spare height, so progress and button stand at the bottom of each card even
        // where the descriptions differ in length.
        card.AddSpacer();
        Label progress = card.AddLabel().Named("Progress text").Font(Theme.SmallText).OneLine().Centered().AtLeast(0, 32);
        ProgressBar bar = card.AddProgressBar().Named("Progress");
        // Made invisible by its opacity rather than with Hidden, so the bar keeps its place in the
        // card and nothing jumps when it appears.
        bar.Opacity = 0;
        // The free pack has a method of its own; the others share one download method and differ
        // only in the name they pass.
        Action fetch = pack == ContentPack.Free ? store.buyfreepack1 : () => store.downloadhdtex(pack.Name);
        return new PackCard(card.AddButton("store.download", fetch, "download").Named("Get"), progress, bar);
    }

    private static void Links(Box footer, storecontroller store)
    {
        footer.AddButton("store.about", store.activatehdtext, "info");
        footer.AddSpacer();
        (string Setting, Action Open, string Icon)[] links =
        [
            (storecontroller.Video1, store.youtubeDLC1, "circle-play"),
            (storecontroller.Video2, store.youtubeDLC2, "circle-play"),
            (storecontroller.SiblingVideo, store.youtubeVNK, "circle-play"),
            (storecontroller.SiblingPage, store.linkToVNK, "external-link"),
        ];
        // Each setting name is used twice: with "store." before it as the caption, and as it
        // stands to read the configuration. A link whose configured text is empty is still created
        // but switched off.
        foreach (var (setting, open, icon) in links)
            footer.AddButton($"store.{setting}", open, icon).On = Config.Text(setting).Length > 0;
    }

    /// <summary>
    /// A second dialog on the store's canvas, hidden until the about button runs activatehdtext;
    /// closing it runs deactivatehdtext.
    /// </summary>
    private static Panel Information(Canvas canvas, storecontroller store)
    {
        Panel page = canvas.AddDialog("store.aboutTitle", 980, store.deactivatehdtext).Hidden();
        page.Fill = Theme.Popup;
        page.Body.AddPoint("earth", "store.aboutEarth");
        page.Body.AddPoint("moon", "store.aboutOthers");
        page.Body.AddPoint("rocket", "store.aboutFree");
        page.Body.AddPoint("hard-drive", "store.aboutUse");
        return page;
    }
}
