namespace Apsis.Desktop;

/// <summary>The game cannot be shown on this machine; the message is meant for the user.</summary>
public sealed class WindowException(string message) : Exception(message);
