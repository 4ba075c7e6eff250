using System.Text.Json;
using System.Text.Json.Serialization;

namespace Apsis.Bake;

/// <summary>The recipes of data/surfaces, by name.</summary>
public sealed class Cookbook
{
    public static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web)
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters =
        {
            new JsonStringEnumConverter(),
            new KindConverter<Layer>(),
            new KindConverter<Pattern>(value => value.ValueKind == JsonValueKind.String
                ? new OfPattern { Of = value.GetString()! }
                : new ConstantPattern(value.GetSingle())),
        },
    };

    private readonly OrderedDictionary<string, (Recipe Recipe, string Text)> entries = [];

    /// <param name="documents">JSON objects of names and recipes.</param>
    public Cookbook(IEnumerable<string> documents, ArtSources sources)
    {
        Sources = sources;
        foreach (var entry in documents.SelectMany(document => JsonElement.Parse(document).EnumerateObject()))
        {
            try
            {
                entries.Add(entry.Name, (entry.Value.Deserialize<Recipe>(Json)!, JsonSerializer.Serialize(entry.Value)));
            }
            catch (JsonException fault)
            {
                throw new BakeException($"The recipe '{entry.Name}' cannot be read: {fault.Message}");
            }
        }
    }

    public ArtSources Sources { get; }

    /// <summary>The recipes that make files.</summary>
    public IEnumerable<string> Maps => entries.Keys.Where(name => this[name].Width > 0);

    public Recipe this[string name] =>
        entries.TryGetValue(name, out var entry) ? entry.Recipe : throw new BakeException($"There is no recipe '{name}'.");

    /// <summary>The recipe's text and that of the recipes it uses, and whether the photographs it asks for are there.</summary>
    public string InputsOf(string name) => string.Concat(
        string.Concat(this[name].Layers.OfType<UseLayer>().Select(layer => InputsOf(layer.Use))),
        entries[name].Text,
        this[name].Layers.Any(layer => layer.Photos is not null) && Sources.HasPhotos ? ArtPackage.Photos.Sha256 : "");

    /// <param name="meter">Counts a step for each layer, as <see cref="Recipe.Steps"/> does.</param>
    public Canvas Paint(string name, int width, Meter? meter = null)
    {
        var canvas = new Canvas(width, this[name].Seed ?? name, this) { Meter = meter ?? Meter.None };
        this[name].ApplyTo(canvas);
        return canvas;
    }
}
