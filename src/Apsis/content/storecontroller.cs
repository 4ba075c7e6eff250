namespace Apsis;

/// <summary>The store screen: the content packs, a page about them, and links. Time stands still while it is open.</summary>
public sealed class storecontroller : Component
{
    /// <summary>The settings that hold the addresses of the pack videos.</summary>
    public const string Video1 = "packVideo1", Video2 = "packVideo2";

    /// <summary>The same for the sibling app.</summary>
    public const string SiblingVideo = "siblingVideo", SiblingPage = "siblingStorePage";

    public gamemanager gm = null!;
    public DLCManager dlcm = null!;
    public Dictionary<ContentPack, PackCard> cards = [];

    /// <summary>The information page about the HD packs.</summary>
    public Control hdtextpanel = null!;

    /// <summary>Whether the stored free pack lacks its newest asset.</summary>
    public bool newfreepack;

    /// <summary>The time scale to return to.</summary>
    public float ot;

    private bool controlsWereOn;

    public void activate()
    {
        if (Object.On)
            return;

        Object.On = true;
        (ot, controlsWereOn, gm.ui.On) = (Clock.Scale, gm.ui.On, false);
        Clock.Scale = 0;
        ShowInstalled();
    }

    public void deactivate()
    {
        Object.On = false;
        (Clock.Scale, gm.ui.On) = (ot, controlsWereOn);
    }

    public void activatehdtext() => hdtextpanel.On = true;

    public void deactivatehdtext() => hdtextpanel.On = false;

    public void downloadhdtex(string pack) => MainThread.Start(() => dlcm.DownloadAssetBundle(pack));

    /// <summary>Fetches the free pack. The stored one, its flag and the caption change only once it has arrived.</summary>
    public void buyfreepack1() => downloadhdtex(ContentPack.Free.Name);

    public void youtubeDLC1() => OpenLink(Video1);

    public void youtubeDLC2() => OpenLink(Video2);

    public void youtubeVNK() => OpenLink(SiblingVideo);

    public void linkToVNK() => OpenLink(SiblingPage);

    /// <summary>A pack that is flagged but missing, damaged or old can be fetched again.</summary>
    public void ShowInstalled()
    {
        foreach (var (pack, card) in cards)
        {
            bool free = pack == ContentPack.Free, present = dlcm.IsActive(pack) && !(free && newfreepack);
            card.Button.Label!.Text = Strings.Get(present ? "store.downloaded" : free ? "store.free" : "store.download");
            card.Button.Icon!.Symbol = present ? "check" : "download";
            card.Button.Style = present ? ButtonStyle.Plain : ButtonStyle.Primary;
            card.Button.Locked = present || dlcm.IsDownloading(pack);
        }
    }

    private static void OpenLink(string setting) => Host.Current.OpenLink(Config.Text(setting));
}
