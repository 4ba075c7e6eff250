namespace Apsis.Cloud;

/// <summary>The storage paths of a save's images.</summary>
public sealed record TextureList(IReadOnlyList<string> Textures);
