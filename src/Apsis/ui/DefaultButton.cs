namespace Apsis;

/// <summary>
/// Marks the main button of a card that is not a panel: Enter presses it while it shows, unless a panel is in front.
/// </summary>
public sealed class DefaultButton : Component;
