namespace Apsis.Bake;

/// <summary>A failure that one line explains to whoever is building.</summary>
public sealed class BakeException(string message) : Exception(message);
