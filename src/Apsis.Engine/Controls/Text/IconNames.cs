using System.Text.Json;

namespace Apsis.Engine.Controls;

/// <summary>The icon font's characters by name.</summary>
public static class IconNames
{
    /// <summary>A planet in its ring, which the font lacks; the painter draws it in strokes of the font's weight.</summary>
    public const string RingedPlanet = "ringed-planet";

    private static readonly Dictionary<string, int> Characters = Read();

    /// <summary>The character that draws an icon, or 0 when there is no icon of that name.</summary>
    public static int CharacterOf(string name) => Characters.GetValueOrDefault(name);

    /// <summary>Whether an icon of that name can be painted.</summary>
    public static bool Has(string name) => name == RingedPlanet || CharacterOf(name) != 0;

    private static Dictionary<string, int> Read()
    {
        string path = Typeface.PathOf("lucide.json");
        return File.Exists(path) ? JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllBytes(path)) ?? [] : [];
    }
}
