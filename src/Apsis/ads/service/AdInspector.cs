namespace Apsis;

/// <summary>Shows everything the advertisements know and will do next.</summary>
public sealed class AdInspector : Component
{
    /// <summary>The lines of the screen: a caption, and how to word its value.</summary>
    public static readonly (string Caption, Func<Ads, string> Value)[] Lines =
    [
        ("inspector.unit", _ => Ads.adUnitId.Length > 0 ? Ads.adUnitId : Strings.Get("inspector.none")),
        ("inspector.consent", _ => Strings.Get($"inspector.status{Scene.Require<gdpr>().service.Status}")),
        ("inspector.mode", ads => Strings.Get(!ads.sdkInitialized ? "inspector.notStarted"
            : ads.requestNonPersonalized ? "inspector.general" : "inspector.personal")),
        ("inspector.loaded", ads => Strings.Get(ads.interstitial is { } ad ? $"card.{ad.Card.Id}.title" : "inspector.none")),
        ("inspector.passes", _ => $"{Preferences.GetInt(gamemanager.AdCountPreference)}"),
        ("inspector.due", ads => $"{Math.Max(0, ads.gm.timelastad + gamemanager.AdInterval - Clock.RealTime):0} s"),
    ];

    /// <summary>One for each of <see cref="Lines"/>.</summary>
    public Label[] Values = [];

    private Action<string?>? closed;

    /// <summary><paramref name="whenClosed"/> gets an error's text, or null.</summary>
    public void Open(Action<string?> whenClosed)
    {
        if (Object.On)
        {
            whenClosed("It is open already.");
            return;
        }

        closed = whenClosed;
        Object.On = true;
        Run(Refresh());
    }

    public void Close()
    {
        Object.On = false;
        closed?.Invoke(null);
    }

    private IEnumerable<Wait> Refresh()
    {
        for (var ads = Scene.Require<Ads>(); ;)
        {
            for (int i = 0; i < Lines.Length; i++)
                Values[i].Text = Lines[i].Value(ads);
            yield return Wait.RealSeconds(1);
        }
    }
}
