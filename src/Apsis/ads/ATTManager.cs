/*
 * Keeps one manager across scenes, which counts launches in the preferences and answers each
 * consent request at once, without waiting a frame.
 */
namespace Apsis;

/// <summary>Tracking consent. A desktop has no system prompt for it, so this counts launches and never allows tracking.</summary>
public sealed class ATTManager : Component
{
    public const string SessionsPreference = "att_sessions";

    private const string AskedPreference = "att_asked_once";

    public enum ConsentMode
    {
        Personalized,
        NonPersonalized,
    }

    /// <summary>The one manager, which outlives its scene.</summary>
    public static ATTManager? Instance { get; private set; }

    public ConsentMode CurrentConsentMode { get; private set; } = ConsentMode.NonPersonalized;

    public bool HasAskedThisInstall => Preferences.GetInt(AskedPreference) == 1;

    public void UpdateConsentModeFromSystem() => CurrentConsentMode = ConsentMode.NonPersonalized;

    public bool ShouldAskNow() => false;

    /// <summary>
    /// As an iterator, this calls onComplete only once the caller starts to enumerate it, not when
    /// the method is called.
    /// </summary>
    public IEnumerable<Wait> EnsureConsentBeforeAd(Action? onComplete)
    {
        onComplete?.Invoke();
        yield break;
    }

    /// <summary>
    /// Reports through onSkipped, as no prompt is shown.
    /// </summary>
    public IEnumerable<Wait> RunATTFlowIfNeeded(Action? onDone, Action? onSkipped) => EnsureConsentBeforeAd(onSkipped);

    public void ResetRetryCounters() => Preferences.SetInt(SessionsPreference, 0);

    protected override void OnStart()
    {
        // A second manager, as when its scene loads again, removes its object before the count, so
        // a launch counts once. A destroyed instance is replaced.
        if (Instance is { IsDestroyed: false })
        {
            Object.Destroy();
            return;
        }

        Instance = this;
        Object.OutlivesScene = true;
        Preferences.SetInt(SessionsPreference, Preferences.GetInt(SessionsPreference) + 1);
        Preferences.Save();
    }
}
