namespace Apsis;

/// <summary>The consent flow, and the way back to the privacy options.</summary>
public sealed class gdpr : Component
{
    private const int ClosedFormOrder = 10;

    public IConsentService service = null!;

    /// <summary>A user under the age of consent is not asked, and never gets personalised advertisements.</summary>
    public bool tagForUnderAgeOfConsent;

    /// <summary>When the flow fails, advertisements are still requested, non-personalised.</summary>
    public bool fallbackToNPAIfConsentUnavailable = true;

    /// <summary>Treats this computer as being in the European Economic Area, so that everybody is asked.</summary>
    public bool enableDebugGeographyEEA = true;

    public string[] testDeviceHashedIds = Config.List("consentTestDevices");

    private bool AllowsPersonalized => service.Status == ConsentStatus.Obtained && !tagForUnderAgeOfConsent;

    /// <summary>Tells <paramref name="onDone"/> whether personalised advertisements, and any at all, are allowed.</summary>
    public IEnumerable<Wait> RunConsentFlow(Action<bool, bool> onDone)
    {
        bool? succeeded = null;
        if (service.Update(new ConsentRequest(tagForUnderAgeOfConsent, BuildDebugSettings())) is { } error)
            succeeded = Passes(error, "Update");
        else
            service.ShowFormIfRequired(formError => succeeded = Passes(formError, "Form"));

        while (succeeded == null)
            yield return Wait.Frame;
        if (succeeded == false && fallbackToNPAIfConsentUnavailable)
            onDone(false, true);
        else
            onDone(AllowsPersonalized, service.CanRequestAds);
    }

    public void ShowPrivacyOptions() => service.ShowPrivacyOptions(error =>
    {
        if (!Passes(error, "Show Privacy Options"))
            return;

        Log.Info("Privacy options form closed.");
        Scene.FindNamed(ConsentForm.CanvasName)?.Get<Canvas>()?.SortOrder = ClosedFormOrder;

        // A changed answer holds from now on, not from the next start: the card already loaded was chosen under the old one.
        if (Scene.Find<Ads>() is { sdkInitialized: true } ads && ads.requestNonPersonalized == AllowsPersonalized)
            ads.BeginAds(useNonPersonalized: !AllowsPersonalized);
    });

    public ConsentDebugSettings? BuildDebugSettings() =>
        enableDebugGeographyEEA || testDeviceHashedIds.Length > 0 ? new(enableDebugGeographyEEA, testDeviceHashedIds) : null;

    public static void LogConsentError(ConsentError? error, string where) =>
        Log.Error($"[Consent] {where} error {error?.Code.ToString() ?? "null"}: {error?.Message}");

    private static bool Passes(ConsentError? error, string where)
    {
        if (error != null)
            LogConsentError(error, where);
        return error == null;
    }
}
