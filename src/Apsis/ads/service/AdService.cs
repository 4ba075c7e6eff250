namespace Apsis;

/// <summary>The game's own ads service: full-screen cards about the packs that are not installed. It uses no network.</summary>
public sealed class AdService : Component
{
    public Picture Picture = null!;
    public Label Title = null!, Text = null!, Where = null!, Why = null!;

    /// <summary>The screen behind the card, and the card itself: a press on the one closes it, on the other not.</summary>
    public Control Backdrop = null!, Card = null!;

    private Interstitial? showing;

    /// <summary>
    /// A form opened from the card, such as the privacy options, lay in front of it at the end of the last frame; the
    /// keys are that form's then, and a press of Escape closes the form and leaves the card.
    /// </summary>
    public bool Covered { get; private set; }

    /// <summary>
    /// Picks the next card of an ad unit. A card offers a pack, and no card offers what the player has already: with every
    /// pack installed there is no card to show, as when a service has no advertisement.
    /// </summary>
    public Interstitial? Load(string unit, bool nonPersonalized, out string error)
    {
        AdCard[] cards = DataFiles.Read<Dictionary<string, AdCard[]>>("ads/cards.json").GetValueOrDefault(unit, []);
        cards = Array.FindAll(cards, card => ContentPack.Named(card.Pack) is { IsInstalled: false });
        error = cards.Length == 0 ? $"The ad unit \"{unit}\" has no cards for packs that are not installed." : "";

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
        Where.Text = Strings.Get("ads.wherePack");
        Why.Text = Strings.Get(ad.NonPersonalized ? "ads.whyGeneral" : "ads.whyPersonal");

        // Restarting passes the gate and then reloads the scene, under the card.
        Object.On = Object.OutlivesScene = true;
        ad.MarkShown();
    }

    public void Close()
    {
        Object.On = Object.OutlivesScene = Covered = false;
        Clock.Hold(0);
        showing?.MarkClosed();
        showing = null;
    }

    /// <summary>Escape and a press beside the card close it, as its buttons do.</summary>
    protected override void OnFrame()
    {
        bool escaped = false;
        foreach (var stroke in Input.Strokes)
            escaped |= stroke is { Text: null, Key: Key.Escape };
        if ((escaped && !Covered) || (Input.Pressed && Backdrop.Held))
            Close();
    }

    /// <summary>Nothing may happen unseen behind the card, also not in a scene that was loaded under it.</summary>
    protected override void OnAfterFrame()
    {
        Clock.Hold(double.PositiveInfinity);
        int order = Object.Require<Canvas>().SortOrder;
        Covered = Canvases.Showing.Any(canvas =>
            canvas.SortOrder > order && canvas.Object.AllBelow<Panel>().Exists(panel => panel.Active));
    }
}
