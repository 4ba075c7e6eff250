namespace Apsis;

/// <summary>Keeps one interstitial loaded, shows it on request and holds time still for a moment afterwards.</summary>
public sealed class Ads : Component
{
    public const string UnitSetting = "adUnitId";

    private const float HoldSeconds = 1;

    public gamemanager gm = null!;
    public AdService service = null!;

    /// <summary>The loaded advertisement.</summary>
    public Interstitial? interstitial;

    public bool sdkInitialized;
    public bool requestNonPersonalized;

    /// <summary>Names a list of cards in data/ads; empty for no advertisements.</summary>
    public static string adUnitId => Config.Text(UnitSetting);

    public void BeginAds(bool useNonPersonalized)
    {
        requestNonPersonalized = useNonPersonalized;
        sdkInitialized = true;
        LoadInterstitialAd();
    }

    public void LoadInterstitialAd()
    {
        if (!sdkInitialized)
            return;

        Log.Info("Loading interstitial…");
        interstitial = service.Load(adUnitId, requestNonPersonalized, out string error);
        if (interstitial == null)
        {
            Log.Error($"Interstitial failed to load: {error}");
            return;
        }

        Log.Info($"Interstitial loaded. ResponseInfo: {interstitial}");
        interstitial.Impression += () => Log.Info("Interstitial impression recorded.");
        interstitial.Closed += OnClosed;
        interstitial.FailedToShow += OnFailedToShow;
    }

    public void ShowInterstitialAd()
    {
        // The card was loaded before its pack was installed.
        if (interstitial != null && ContentPack.Named(interstitial.Card.Pack) is { IsInstalled: true })
            LoadInterstitialAd();
        if (interstitial is not { CanShow: true })
        {
            Log.Warning("Interstitial not ready; reloading.");
            LoadInterstitialAd();
            return;
        }

        Log.Info("Showing interstitial ad.");
        gm.timelastad = Clock.RealTime;
        service.Show(interstitial);
    }

    /// <summary>A time scale set during the hold takes effect after it, or a panel closed quickly would never resume.</summary>
    private static void HoldTimeScale() => Clock.Hold(HoldSeconds);

    private void OnClosed()
    {
        Log.Info("Interstitial closed.");
        Scene.Find<gamemanager>()?.timelastad = Clock.RealTime;
        if (IsDestroyed)
            return;

        HoldTimeScale();
        LoadInterstitialAd();
    }

    private void OnFailedToShow(string error)
    {
        Log.Error($"Interstitial failed to open: {error}");
        HoldTimeScale();
        LoadInterstitialAd();
    }
}
