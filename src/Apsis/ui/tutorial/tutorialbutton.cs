namespace Apsis;

/// <summary>Marks a button whose lock the tutorial leaves alone.</summary>
public sealed class tutorialbutton : Component;
