namespace Apsis;

/// <summary>What all procedural planets of one kind have in common, before a body's own parameters go in.</summary>
public sealed class PlanetRecipe
{
    public ShapeSettings shape = new();
    public ColourSettings.BiomeColourSettings biomes = new();

    /// <summary>Colours at even steps from the shore to the peaks, and from the deeps to the shore.</summary>
    public string[] land = [], ice = [], ocean = [];

    /// <summary>A fresh copy, for one planet to write in.</summary>
    public static PlanetRecipe For(int kind) =>
        DataFiles.Parse<PlanetRecipe[]>("looks/generator.json")[Math.Clamp(kind, PlanetKind.Rocky, PlanetKind.GasGiant) - 1];

    public ColourSettings Colours() =>
        new() { biomeColourSettings = biomes, defaultland = Ramp(land), defaultijs = Ramp(ice), oceanColour = Ramp(ocean) };

    private static Gradient Ramp(string[] steps) =>
        new() { ColorKeys = [.. steps.Select((hex, i) => new Gradient.ColorKey(Color.Hex(hex), i / (steps.Length - 1f)))] };
}
