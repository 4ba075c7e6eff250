namespace Apsis;

/// <summary>Keeps the user's answer about personalised advertisements, and shows the forms that ask for it.</summary>
public interface IConsentService
{
    ConsentStatus Status { get; }

    bool CanRequestAds { get; }

    /// <summary>Works out whether this user must be asked.</summary>
    ConsentError? Update(ConsentRequest request);

    void ShowFormIfRequired(Action<ConsentError?> dismissed);

    void ShowPrivacyOptions(Action<ConsentError?> dismissed);
}
