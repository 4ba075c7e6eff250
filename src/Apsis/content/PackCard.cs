namespace Apsis;

/// <summary>A pack's controls on the store screen.</summary>
public sealed record PackCard(Button Button, Label ProgressText, ProgressBar Bar);
