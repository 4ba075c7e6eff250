using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Apsis;

/// <summary>
/// A number in a save. It is written so that it reads back exactly, a whole floating-point one with ".0" and one that is not
/// finite as a text; any number may be read from a text.
/// </summary>
internal sealed class NumberConverter<T> : JsonConverter<T> where T : struct, INumber<T>
{
    public static NumberConverter<T> Instance { get; } = new();

    public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) => reader.TokenType switch
    {
        JsonTokenType.Number => T.Parse(reader.ValueSpan, NumberStyles.Float, CultureInfo.InvariantCulture),
        JsonTokenType.String => T.Parse(reader.GetString()!, NumberStyles.Float, CultureInfo.InvariantCulture),
        _ => throw new JsonException($"Expected a number, found {reader.TokenType}."),
    };

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
    {
        if (!T.IsFinite(value))
        {
            writer.WriteStringValue(value.ToString(null, CultureInfo.InvariantCulture));
            return;
        }

        Span<byte> text = stackalloc byte[40];
        value.TryFormat(text, out int length, default, CultureInfo.InvariantCulture);
        if (typeof(T) != typeof(int) && !text[..length].ContainsAny(".E"u8))
        {
            ".0"u8.CopyTo(text[length..]);
            length += 2;
        }

        writer.WriteRawValue(text[..length], skipInputValidation: true);
    }
}
