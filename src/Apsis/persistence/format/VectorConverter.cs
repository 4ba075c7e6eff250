using System.Runtime.InteropServices;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Apsis;

/// <summary>A vector in a save: the array of its components. Items beyond those are ignored; too few are an error.</summary>
/// <typeparam name="TVector">A struct made of nothing but its components, in the order x, y, z, w.</typeparam>
internal abstract class VectorConverter<TVector, TItem> : JsonConverter<TVector>
    where TVector : unmanaged
    where TItem : unmanaged, INumber<TItem>
{
    public override TVector Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
            throw new JsonException($"Expected a vector, found {reader.TokenType}.");

        TVector vector = default;
        foreach (ref var item in ItemsOf(ref vector))
        {
            reader.Read();
            item = NumberConverter<TItem>.Instance.Read(ref reader, typeof(TItem), options);
        }

        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            reader.Skip();
        return vector;
    }

    public override void Write(Utf8JsonWriter writer, TVector value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        foreach (var item in ItemsOf(ref value))
            NumberConverter<TItem>.Instance.Write(writer, item, options);
        writer.WriteEndArray();
    }

    private static Span<TItem> ItemsOf(ref TVector vector) => MemoryMarshal.Cast<TVector, TItem>(new Span<TVector>(ref vector));
}
