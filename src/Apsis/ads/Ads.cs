namespace Apsis;

/// <summary>Keeps one interstitial loaded, shows it on request and holds the time scale for a moment afterwards.</summary>
public sealed class Ads : Component
{
    public const string UnitSetting = "adUnitId";

    private const float NoAd = -1;
    private const float HoldSeconds = 1;

    public gamemanager gm = null!;
    public AdService service = null!;

    /// <summary>The loaded advertisement.</summary>
    public Interstitial? interstitial;

    public bool sdkInitialized;
    public bool requestNonPersonalized;

    /// <summary>The time scale when the current advertisement was shown; -1 while there is none.</summary>
    public float preAdTimeScale = NoAd;

    /// <summary>The running hold of the time scale.</summary>
    public Routine? restoreco;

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
        if (interstitial is not { CanShow: true })
        {
            Log.Warning("Interstitial not ready; reloading.");
            LoadInterstitialAd();
            return;
        }

        Log.Info("Showing interstitial ad.");
        preAdTimeScale = Clock.Scale;
        gm.timelastad = Clock.RealTime;
        service.Show(interstitial);
    }

    public void RestoreTimeScale()
    {
        if (preAdTimeScale < 0)
            return;

        restoreco?.Stop();
        restoreco = Run(HoldTimeScale(preAdTimeScale));
        preAdTimeScale = NoAd;
    }

    /// <summary>A time scale set meanwhile takes effect afterwards, or a panel closed quickly would never resume.</summary>
    public IEnumerable<Wait> HoldTimeScale(float ts)
    {
        float? postponed = null;
        for (double end = Clock.ExactRealTime + HoldSeconds; Clock.ExactRealTime < end;)
        {
            if (Clock.Scale != ts)
                (postponed, Clock.Scale) = (Clock.Scale, ts);
            yield return Wait.Frame;
        }

        restoreco = null;
        if (postponed is { } scale && Clock.Scale == ts)
            gm.SetTimeScale(scale);
    }

    private void OnClosed()
    {
        Log.Info("Interstitial closed.");
        Scene.Find<gamemanager>()?.timelastad = Clock.RealTime;
        if (IsDestroyed)
            return;

        RestoreTimeScale();
        LoadInterstitialAd();
    }

    private void OnFailedToShow(string error)
    {
        Log.Error($"Interstitial failed to open: {error}");
        RestoreTimeScale();
        LoadInterstitialAd();
    }
}
