using System.Text.Json;
using System.Text.Json.Nodes;

namespace Apsis.Engine;

/// <summary>Reads the small JSON files that a user may have edited or a crash may have damaged.</summary>
internal static class JsonFile
{
    private static readonly JsonDocumentOptions Lenient = new()
    {
        AllowTrailingCommas = true,
        AllowDuplicateProperties = false,
        CommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>
    /// The file's top-level object; empty when there is no file, and null, after a log line, when it cannot be read.
    /// </summary>
    public static JsonObject? Read(string path)
    {
        try
        {
            if (!File.Exists(path))
                return [];
            return JsonNode.Parse(File.ReadAllText(path), null, Lenient) as JsonObject
                ?? throw new JsonException("It holds no object.");
        }
        catch (Exception exception) when (exception is JsonException || SafeFile.IsRefusal(exception))
        {
            Log.Error($"{Path.GetFileName(path)} cannot be read, so defaults are used: {exception.Message}");
            return null;
        }
    }

    public static T ValueOr<T>(this JsonNode? node, T fallback) =>
        node is JsonValue value && value.TryGetValue(out T? found) ? found : fallback;
}
