namespace Apsis;

/// <summary>The names of the nine model objects that a body can have.</summary>
public static class Kinds
{
    public const string Star = "star";
    public const string RedGiant = "red giant";
    public const string BlueGiant = "blue-white giant";
    public const string BrownDwarf = "brown dwarf";
    public const string WhiteDwarf = "white dwarf";
    public const string NeutronStar = "neutron star";
    public const string BlackHole = "black hole";
    public const string Planet = "planet";
    public const string Comet = "comet";

    /// <summary>Whether the model is one of the six that shine.</summary>
    public static bool IsStar(string kind) => kind is not (BlackHole or Planet or Comet);
}
