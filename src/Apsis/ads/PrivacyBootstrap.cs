namespace Apsis;

/// <summary>Settles the user's consent shortly after the scene starts, and only then starts the advertisements.</summary>
public sealed class PrivacyBootstrap : Component
{
    private const float DelaySeconds = 2;

    public gdpr? gdprFlow;
    public Ads? ads;

    protected override void OnStart() => Run(Begin());

    private IEnumerable<Wait> Begin()
    {
        yield return Wait.Frame;
        yield return Wait.RealSeconds(DelaySeconds);

        bool allowsPersonalized = false, canRequestAds = true;
        var flow = gdprFlow?.RunConsentFlow((personal, any) => (allowsPersonalized, canRequestAds) = (personal, any));
        foreach (Wait wait in flow ?? [])
            yield return wait;
        if (canRequestAds)
            ads?.BeginAds(useNonPersonalized: !allowsPersonalized);
    }
}
