namespace Apsis;

/// <summary>One of the game's materials with some maps replaced: property name to the name of an image asset.</summary>
public sealed record BundleMaterial(string Base, Dictionary<string, string> Textures);
