using System.Text.Json.Nodes;

namespace Apsis.Engine;

/// <summary>
/// Addresses and identifiers from config.json beside the program, overridden key by key by one in the user's data folder.
/// </summary>
public static class Config
{
    private const string FileName = "config.json";

    private static readonly Dictionary<string, JsonNode?> Values = [];

    /// <summary>Empty when the setting is absent.</summary>
    public static string Text(string key) => Values.GetValueOrDefault(key).ValueOr("");

    public static string[] List(string key) =>
        Values.GetValueOrDefault(key) is JsonArray list ? [.. list.Select(item => item.ValueOr(""))] : [];

    /// <summary>Overrides a setting for this run only.</summary>
    public static void Override(string key, string value) => Values[key] = value;

    internal static void Load()
    {
        Values.Clear();
        foreach (string folder in (string[])[AppContext.BaseDirectory, Folders.User])
        {
            foreach (var (key, value) in JsonFile.Read(Path.Combine(folder, FileName)) ?? [])
                Values[key] = value;
        }
    }
}
