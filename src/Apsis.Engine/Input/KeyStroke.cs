namespace Apsis.Engine;

/// <summary>A piece of typing: either <paramref name="Text"/> or, when that is null, a <paramref name="Key"/>.</summary>
/// <param name="ByWord">The system's modifier for moving and deleting by words is down.</param>
public readonly record struct KeyStroke(string? Text, Key Key = default, bool Shift = false, bool ByWord = false);
