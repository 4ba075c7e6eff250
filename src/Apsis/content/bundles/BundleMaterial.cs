namespace Apsis;

/// <summary>One of the game's own materials with some of its maps replaced: property name to the name of an image asset.</summary>
public sealed record BundleMaterial(string Base, Dictionary<string, string> Textures);
