namespace Apsis;

/// <summary>The tags of root objects; lists, lights, labels and tails go by them.</summary>
public static class Tags
{
    public const string Star = "sterren";
    public const string Planet = "Celestials";
    public const string Moon = "moons";
    public const string Asteroid = "asteroid";
    public const string Comet = "comet";
    public const string Galaxy = "melkweg";
    public const string Supernova = "supernova";

    /// <summary>Not a root tag: it marks the objects that carry the bodies' name labels.</summary>
    public const string Label = "labels";

    /// <summary>Whether the tag is that of a moon, an asteroid or a comet.</summary>
    public static bool IsMinor(string? tag) => tag is Moon or Asteroid or Comet;
}
