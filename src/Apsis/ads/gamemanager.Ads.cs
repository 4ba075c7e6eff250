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

    /// <summary>The ad gate: pauses and shows an advertisement if one is due. Callers resume with <see cref="ot"/>.</summary>
    public void ad()
    {
        if (tutorial > 0 || Clock.RealTime - timelastad < AdInterval)
            return;

        // Under a panel that has paused already, ot is still needed: a shared scene takes its speed from it.
        if (!ks.Enabled && Clock.Scale != 0)
            ot = Clock.Scale;
        Clock.Scale = 0;

        int passes = Preferences.GetInt(AdCountPreference) + 1;
        Preferences.SetInt(AdCountPreference, passes);
        if (passes != FreePass)
            ads?.ShowInterstitialAd();
    }

    /// <summary>The gate for a caller that will not resume: time stands still only while the advertisement shows.</summary>
    public void AdInPassing()
    {
        float scale = Clock.Scale;
        ad();
        Clock.Scale = scale;
    }
}
