namespace Apsis;

public sealed partial class texturespanel
{
    private const string DeepField = "hubbledeepfield";

    /// <summary>The thumbnails of the HD packs.</summary>
    public readonly Texture hdearth = Textures.Get("earth_globe"), hdmoon = Textures.Get("moon_globe"),
        hdmars = Textures.Get("mars_globe");

    /// <summary>The free pack's thumbnails and deep-field sky; empty until it is active.</summary>
    public Texture? alienfusion, spacex, alienred, hubbledeepfield, alien1thumb, hubbleDF;

    /// <summary>The free pack's ship templates; empty until it is active.</summary>
    public SceneObject? spaceship3, spaceship4, spaceship5;

    /// <summary>The item buttons of the content tab.</summary>
    public ContentSlot[] dlcslots = [];

    public void TakeFreePack(AssetBundle bundle)
    {
        alienred = bundle.Sprite("redalien");
        spacex = bundle.Sprite("spacex");
        alienfusion = bundle.Sprite("fusionship");
        hubbledeepfield = bundle.Sprite(DeepField);
        alien1thumb = bundle.Sprite("alien1");
        spaceship3 = bundle.Template("animatedspaceship");
        spaceship4 = bundle.Template("SpaceX Starship");
        spaceship5 = bundle.Template("Spaceship_1");
        hubbleDF = bundle.Image("HubbleDF");
        packalien1 = bundle.Material("Alien1");
        packalien1height = bundle.Image("Alien1_Height");
    }

    /// <summary>Fills the slots in order with what the active packs offer.</summary>
    public void populateDLCPanel()
    {
        var packs = Scene.Require<DLCManager>();
        (string Id, Texture? Sprite, bool Shown)[] items =
        [
            (ContentPack.Earth.Name, hdearth, packs.IsActive(ContentPack.Earth)),
            (ContentPack.Moon.Name, hdmoon, packs.IsActive(ContentPack.Moon)),
            (ContentPack.Mars.Name, hdmars, packs.IsActive(ContentPack.Mars)),
            (nameof(spaceship3), alienfusion, spaceship3 != null),
            (nameof(spaceship4), spacex, spaceship4 != null),
            (nameof(spaceship5), alienred, spaceship5 != null),
            (DeepField, hubbledeepfield, hubbleDF != null),
            (nameof(alien1), alien1thumb, packalien1 != null && !packs.store.newfreepack),
        ];
        int nr = 0;
        foreach (var (id, sprite, _) in items.Where(item => item.Shown))
            addDLCItem(++nr, sprite, Strings.Get($"content.{id}"), id);
    }

    /// <param name="nr">The slot's number, from 1.</param>
    public void addDLCItem(int nr, Texture? sprite, string descr, string id)
    {
        if (nr >= 1 && nr <= dlcslots.Length)
            setCorrectDLCButton(dlcslots[nr - 1], sprite, descr, id);
    }

    public static void setCorrectDLCButton(ContentSlot slot, Texture? sprite, string descr, string id)
    {
        (slot.Picture.Texture, slot.Button.Label!.Text, slot.Item) = (sprite, descr, id);
        slot.Button.On = true;
    }

    /// <summary>Applies an item of the content tab to the edited body, or to the sky.</summary>
    public void selecteerdlc(string dlcitem)
    {
        Highlight(Array.Find(dlcslots, slot => slot.Item == dlcitem)?.Button);
        Material? surface = dlcitem switch
        {
            nameof(hdearth) => bsnormalaarde,
            nameof(hdmoon) => moon,
            nameof(hdmars) => mars,
            nameof(alien1) => packalien1,
            _ => null,
        };
        if (surface != null)
            ChooseSurface(objecttofollow, surface);
        else if (dlcitem == DeepField)
            veranderbackground(dlcitem);
        else if (dlcitem is ModelStates.Ship3 or ModelStates.Ship4 or ModelStates.Ship5)
            veranderexploded(objecttofollow, dlcitem);
        MarkFeatures();
    }

    /// <summary>Shows a content sky until the next scene start; the background option stays as it is.</summary>
    public void veranderbackground(string id)
    {
        // On a copy, so that the user's own image is still there to go back to and to be saved.
        var sky = RenderSettings.Sky = Skies.Custom.Copy();
        if (id == DeepField)
            sky.MainTexture = hubbleDF;
    }
}
