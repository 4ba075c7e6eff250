namespace Apsis;

/// <summary>What a body may show in place of its surface; save files store the words as they stand.</summary>
public static class ModelStates
{
    /// <summary>The three stages of the debris model.</summary>
    public const string Impacted = "impacted", Exploding = "exploding", Exploded = "exploded";

    public const string BattleStation = "deathstar", ShatteredMoon = "shatteredmoon", SpaceStation = "spacestation";
    public const string Ship1 = "spaceship1", Ship2 = "spaceship2";

    /// <summary>The ships of the free content pack.</summary>
    public const string Ship3 = "spaceship3", Ship4 = "spaceship4", Ship5 = "spaceship5";
}
