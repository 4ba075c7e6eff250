/*
 * Decides whether the user must be asked, shows the form and stores the answer. Update sets the
 * unanswered state, which Status yields until a stored answer overrides it, so Update must run
 * before ShowFormIfRequired, or nothing is asked. Both show methods go through Ask, which calls
 * back once the form closes.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Apsis;

/// <summary>Consent, kept in this computer's preferences and nowhere else.</summary>
public sealed class ConsentService(ConsentForm form) : IConsentService
{
    public const string Preference = "adconsent";

    private const string RegionsThatAsk =
        "AT BE BG CH CY CZ DE DK EE ES FI FR GB GR HR HU IE IS IT LI LT LU LV MT NL NO PL PT RO SE SI SK";

    private static readonly ConsentError formInUse = new(1, "A consent form is already open.");

    private ConsentStatus unanswered = ConsentStatus.Unknown;

    /// <summary>
    /// A stored number other than 3 or 4 falls back to what Update last found.
    /// </summary>
    public ConsentStatus Status =>
        (ConsentStatus)Preferences.GetInt(Preference) is var stored and (ConsentStatus.Obtained or ConsentStatus.Refused)
            ? stored
            : unanswered;

    /// <summary>
    /// A refusal still allows requests; only an open question blocks them.
    /// </summary>
    public bool CanRequestAds => Status is not (ConsentStatus.Unknown or ConsentStatus.Required);

    /// <summary>
    /// Lower-case hex, compared exactly, so listed hashes must be lower-case too.
    /// </summary>
    private static string DeviceHash =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(Environment.MachineName)));

    public ConsentError? Update(ConsentRequest request)
    {
        // Without an ad unit there is nothing to consent to.
        bool required = Ads.adUnitId.Length > 0 && !request.UnderAgeOfConsent && InRegionThatAsks(request.Debug);
        unanswered = required ? ConsentStatus.Required : ConsentStatus.NotRequired;
        return null;
    }

    public void ShowFormIfRequired(Action<ConsentError?> dismissed)
    {
        if (Status == ConsentStatus.Required)
            Ask(asOptions: false, dismissed);
        else
            dismissed(null);
    }

    public void ShowPrivacyOptions(Action<ConsentError?> dismissed) => Ask(asOptions: true, dismissed);

    /// <summary>
    /// Debug settings can only add a match: when they fail, the computer's own region still
    /// decides.
    /// </summary>
    private static bool InRegionThatAsks(ConsentDebugSettings? debug) =>
        (debug is { InEuropeanEconomicArea: true, TestDeviceHashedIds: var ids } && (ids.Length == 0 || ids.Contains(DeviceHash)))
        || RegionsThatAsk.Split(' ').Contains(RegionInfo.CurrentRegion.TwoLetterISORegionName);

    private void Ask(bool asOptions, Action<ConsentError?> dismissed)
    {
        // Opening again would replace the first caller's callback, which would then never run.
        if (form.Object.On)
        {
            dismissed(formInUse);
            return;
        }

        form.Open(asOptions, Status, answer =>
        {
            // Null means closed without a new answer, so the stored one stays.
            if (answer is { } given)
                Preferences.SetInt(Preference, (int)given);
            Preferences.Save();
            dismissed(null);
        });
    }
}
