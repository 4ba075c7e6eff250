namespace Apsis.Rendering;

/// <summary>The graphics driver cannot do what the game needs. The message is fit to show to the player.</summary>
public sealed class GraphicsException(string message, Exception? cause = null) : Exception(message, cause);
