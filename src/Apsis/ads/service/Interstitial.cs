/*
 * Holds one card and reports its fate: whoever shows it calls the Mark methods, which raise the
 * matching events.
 */
namespace Apsis;

/// <summary>A loaded advertisement. It can be shown once.</summary>
public sealed class Interstitial(AdCard card, bool nonPersonalized)
{
    public event Action? Impression;
    public event Action? Closed;
    public event Action<string>? FailedToShow;

    public AdCard Card => card;

    public bool NonPersonalized => nonPersonalized;

    public bool CanShow { get; private set; } = true;

    public override string ToString() => $"card {card.Id}, npa={(nonPersonalized ? 1 : 0)}";

    internal void MarkShown()
    {
        // Cleared before the event, so that handlers already see it as spent.
        CanShow = false;
        Impression?.Invoke();
    }

    internal void MarkClosed() => Closed?.Invoke();

    internal void MarkFailed(string error) => FailedToShow?.Invoke(error);
}
