using System.Text.Json;
using System.Text.Json.Serialization;

namespace Apsis.Bake;

/// <summary>Reads an object as the kind that its first key names: { "noise": 4 } is a <see cref="NoisePattern"/>.</summary>
/// <param name="shorthand">Reads a value that is not an object.</param>
public sealed class KindConverter<T>(Func<JsonElement, T>? shorthand = null) : JsonConverter<T>
{
    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var value = JsonElement.ParseValue(ref reader);
        if (value.ValueKind != JsonValueKind.Object && shorthand is not null)
            return shorthand(value);

        var key = value.EnumerateObject().First().Name;
        var kind = typeof(T).Assembly.GetType($"{typeof(T).Namespace}.{key}{typeof(T).Name}", false, ignoreCase: true)
            ?? throw new JsonException($"'{key}' is no kind of {typeof(T).Name}.");
        return (T)value.Deserialize(kind, options)!;
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        throw new NotSupportedException("Recipes are written by hand.");
}
