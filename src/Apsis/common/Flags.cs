namespace Apsis;

/// <summary>The words that a body's flags hold; save files store them as they stand.</summary>
public static class Flags
{
    public const string Yes = "ja";
    public const string No = "nee";

    /// <summary>Clouds or a galaxy of the user's own making.</summary>
    public const string Custom = "custom";

    public const string NoGalaxy = "none";

    /// <summary>The break-up state of a body that is in one piece.</summary>
    public const string Intact = "no";

    public const string Cracked = "cracked";
    public const string Exploded = "exploded";

    /// <summary>The part that all ship model states have in common.</summary>
    public const string Spaceship = "spaceship";

    public static string From(bool value) => value ? Yes : No;
}
