namespace Apsis;

/// <summary>Downloads content packs and loads the stored ones.</summary>
public sealed partial class DLCManager : Component
{
    public gamemanager gm = null!;
    public CloudFileManager cfm = null!;
    public storecontroller store = null!;

    private readonly Dictionary<ContentPack, Task> watched = [];
    private readonly HashSet<ContentPack> activated = [];

    /// <summary>Whether the pack's assets are in this scene.</summary>
    public bool IsActive(ContentPack pack) => activated.Contains(pack);

    public bool IsDownloading(ContentPack pack) => watched.TryGetValue(pack, out Task? watch) && !watch.IsCompleted;

    /// <summary>Completes when the pack is handed to loading or has failed. A request for a running download joins it.</summary>
    public Task DownloadAssetBundle(string assetBundleName)
    {
        ContentPack pack = ContentPack.Named(assetBundleName) ?? throw new ArgumentException($"No pack '{assetBundleName}'.");
        return IsDownloading(pack) ? watched[pack] : watched[pack] = Watch(pack, PackDownload.StartOrJoin(pack, cfm));
    }

    public void LoadInstalledPacks()
    {
        foreach (ContentPack pack in ContentPack.All.Where(pack => pack.IsInstalled))
            LoadAssetBundle(pack.LocalPath);
    }

    /// <summary>Loads and activates a pack: at once when a save that may use it is being loaded, else over some frames.</summary>
    public void LoadAssetBundle(string path)
    {
        if (gamemanager.startjaar.SavePending)
        {
            Loaded(path, BundleCache.Load(path).Result);
            return;
        }

        Log.Info($"Starting to load asset bundle at path: {path}");
        MainThread.Start(async () => Loaded(path, await BundleCache.Load(path)));
    }

    /// <summary>Takes over the downloads that an earlier scene began.</summary>
    protected override void OnStart()
    {
        foreach (ContentPack pack in ContentPack.All.Where(pack => PackDownload.Of(pack) != null))
            MainThread.Start(() => DownloadAssetBundle(pack.Name));
    }

    private void Loaded(string path, AssetBundle? bundle)
    {
        if (IsDestroyed)
            return;
        if (bundle == null)
        {
            Log.Error($"Failed to load Asset Bundle from {path}");
            return;
        }

        Log.Info($"{path} bundle loaded successfully.");
        ActivateBundle(bundle);
    }

    private async Task Watch(ContentPack pack, PackDownload download)
    {
        PackCard card = store.cards[pack];
        Routine progress = Run(ShowProgress(card, download));
        bool arrived = await CloudFileManager.Attempt(() => download.Finished, "Failed: ");
        if (IsDestroyed)
            return;

        // The last report may have come after the last frame's look at it.
        progress.Stop();
        card.Bar.Value = Math.Max(card.Bar.Value, download.Fraction);
        PackDownload.Forget(pack);
        card.Button.Locked = false;
        card.Bar.Opacity = 0;
        card.ProgressText.Text = Strings.Get(arrived ? "store.complete" : "store.failed");
        card.ProgressText.Color = arrived ? Theme.Green : Theme.Danger;
        if (!arrived)
            return;

        Log.Info("Download Complete!");
        pack.MarkInstalled();
        store.newfreepack &= pack != ContentPack.Free;
        LoadAssetBundle(pack.LocalPath);
    }

    private static IEnumerable<Wait> ShowProgress(PackCard card, PackDownload download)
    {
        (card.Button.Locked, card.Bar.Opacity, card.Bar.Value) = (true, 1, 0);
        (card.ProgressText.Text, card.ProgressText.Color) = (Strings.Get("store.preparing"), Theme.Text);
        var text = new LocalText("store.progress");
        float shown = -1;
        while (true)
        {
            // The bar follows all the work; the words, only the bytes.
            if (download.Fraction > card.Bar.Value)
                card.Bar.Value = download.Fraction;
            if (download.Arrived > shown)
            {
                shown = download.Arrived;
                card.ProgressText.Text = text.Set("percent", Figure.Of(shown * 100)).Text;
            }

            yield return Wait.Frame;
        }
    }
}
