namespace Apsis;

/// <summary>The game's own ads service: full-screen cards about its packs and scenarios. It uses no network.</summary>
public sealed class AdService : Component
{
    public Picture Picture = null!;
    public Label Title = null!, Text = null!, Where = null!, Why = null!;

    private Interstitial? showing;

    /// <summary>Picks the next card of an ad unit. A personalised pick skips the packs that are installed already.</summary>
    public Interstitial? Load(string unit, bool nonPersonalized, out string error)
    {
        AdCard[] cards = DataFiles.Read<Dictionary<string, AdCard[]>>("ads/cards.json").GetValueOrDefault(unit, []);
        if (!nonPersonalized)
            cards = Array.FindAll(cards, card => ContentPack.Named(card.Pack) is not { IsInstalled: true });
        error = cards.Length == 0 ? $"The ad unit \"{unit}\" has no cards." : "";

        uint turn = (uint)Preferences.GetInt(gamemanager.AdCountPreference);
        return cards.Length == 0 ? null : new Interstitial(cards[turn % cards.Length], nonPersonalized);
    }

    public void Show(Interstitial ad)
    {
        if (Object.On)
        {
            ad.MarkFailed("Another card is on screen.");
            return;
        }

        showing = ad;
        Picture.Texture = Textures.Get(ad.Card.Picture);
        Title.Text = Strings.Get($"card.{ad.Card.Id}.title");
        Text.Text = Strings.Get($"card.{ad.Card.Id}.text");
        Where.Text = Strings.Get(ad.Card.Pack != null ? "ads.wherePack" : "ads.whereScenario");
        Why.Text = Strings.Get(ad.NonPersonalized ? "ads.whyGeneral" : "ads.whyPersonal");

        // Restarting passes the gate and then reloads the scene, under the card.
        Object.On = Object.OutlivesScene = true;
        ad.MarkShown();
    }

    public void Close()
    {
        Object.On = Object.OutlivesScene = false;
        Clock.Hold(0);
        showing?.MarkClosed();
        showing = null;
    }

    /// <summary>Nothing may happen unseen behind the card, also not in a scene that was loaded under it.</summary>
    protected override void OnAfterFrame() => Clock.Hold(double.PositiveInfinity);
}
