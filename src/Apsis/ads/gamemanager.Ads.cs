namespace Apsis;

public sealed partial class gamemanager
{
    /// <summary>The preference that counts how often the gate has been passed.</summary>
    public const string AdCountPreference = "ads";

    /// <summary>The least real time between two advertisements, in seconds.</summary>
    public const float AdInterval = 120;

    /// <summary>The one pass of the gate that shows nothing.</summary>
    private const int FreePass = 10;

    public Ads? ads;

    /// <summary>The ad gate: when one is due it pauses and shows an advertisement. Resuming is the caller's, through <see cref="ot"/>.</summary>
    public void ad()
    {
        if (tutorial > 0 || Clock.RealTime - timelastad < AdInterval)
            return;

        if (!ks.Enabled)
            ot = Clock.Scale;
        Clock.Scale = 0;

        int passes = Preferences.GetInt(AdCountPreference) + 1;
        Preferences.SetInt(AdCountPreference, passes);
        if (passes != FreePass)
            ads?.ShowInterstitialAd();
    }
}
