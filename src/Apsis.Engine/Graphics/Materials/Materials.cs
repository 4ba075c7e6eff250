using System.Text.Json;

namespace Apsis.Engine;

/// <summary>The library of shared materials, read from data/materials.</summary>
public static class Materials
{
    /// <summary>A surface lit by stars and lamps; also the name of its shader.</summary>
    public const string Lit = "lit";

    /// <summary>Colour times texture, see-through by its alpha and untouched by light.</summary>
    public const string Unlit = "unlit";

    private static readonly Dictionary<string, Material> made = [];
    private static readonly Lazy<Dictionary<string, JsonElement>> entries = new(ReadEntries);

    static Materials() => Runtime.Stopped += made.Clear;

    public static IReadOnlyCollection<string> Names => entries.Value.Keys;

    /// <summary>The shared material of that name; a plain one, and a line in the log, when there is none.</summary>
    public static Material Get(string name)
    {
        if (made.TryGetValue(name, out Material? material))
            return material;

        if (entries.Value.TryGetValue(name, out JsonElement entry))
        {
            material = MaterialReader.Read(name, entry);
        }
        else
        {
            Log.Warning($"There is no material \"{name}\"; a plain one takes its place.");
            material = new Material(name, Lit);
        }

        material.IsAsset = true;
        return made[name] = material;
    }

    private static Dictionary<string, JsonElement> ReadEntries()
    {
        var all = new Dictionary<string, JsonElement>();
        foreach (JsonElement file in DataFiles.ReadFolder<JsonElement>("materials"))
        {
            foreach (JsonProperty entry in file.EnumerateObject())
            {
                if (!all.TryAdd(entry.Name, entry.Value))
                    throw new InvalidDataException($"The material \"{entry.Name}\" is defined twice.");
            }
        }

        return all;
    }
}
