using System.Text.Json;
using System.Text.Json.Serialization;

namespace Apsis.Engine;

/// <summary>
/// Reads the JSON under data/. Names match in any case, comments are allowed, enums go by name, vectors are arrays,
/// and colours are arrays or "#rrggbb".
/// </summary>
public static class DataFiles
{
    private static readonly Dictionary<(string, Type), object> Cache = [];

    public static JsonSerializerOptions Options { get; } = new()
    {
        PropertyNameCaseInsensitive = true,
        IncludeFields = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        Converters =
        {
            new JsonStringEnumConverter(),
            new NumberListConverter<Vector2>(n => new((float)n[0], (float)n[1])),
            new NumberListConverter<Vector3>(n => new((float)n[0], (float)n[1], (float)n[2])),
            new NumberListConverter<Vector4>(n => new((float)n[0], (float)n[1], (float)n[2], (float)n[3])),
            new NumberListConverter<Double3>(n => new(n[0], n[1], n[2])),
            new NumberListConverter<Color>(
                n => new((float)n[0], (float)n[1], (float)n[2], n.Length > 3 ? (float)n[3] : 1f), Color.Hex),
        },
    };

    /// <summary>Reads a file by its path under data/. The result is kept and shared between callers: do not change it.</summary>
    public static T Read<T>(string path) where T : notnull
    {
        lock (Cache)
        {
            if (!Cache.TryGetValue((path, typeof(T)), out object? value))
                Cache[(path, typeof(T))] = value = Parse<T>(path);
            return (T)value;
        }
    }

    /// <summary>Reads every JSON file of a folder under data/, in order of name.</summary>
    public static IEnumerable<T> ReadFolder<T>(string folder) where T : notnull =>
        Directory.GetFiles(Path.Combine(Folders.Data, folder), "*.json")
            .Order(StringComparer.Ordinal)
            .Select(file => Read<T>($"{folder}/{Path.GetFileName(file)}"));

    /// <summary>Reads a file afresh, for a caller that will change the result.</summary>
    public static T Parse<T>(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllBytes(Path.Combine(Folders.Data, path)), Options)!;
        }
        catch (JsonException exception)
        {
            throw new InvalidDataException($"data/{path}: {exception.Message}", exception);
        }
    }

    private sealed class NumberListConverter<T>(
        Func<double[], T> fromNumbers, Func<string, T>? fromText = null) : JsonConverter<T>
    {
        public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.TokenType == JsonTokenType.String && fromText != null
                ? fromText(reader.GetString()!)
                : fromNumbers(JsonSerializer.Deserialize<double[]>(ref reader, options)!);

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            throw new NotSupportedException("Data files are only read.");
    }
}
