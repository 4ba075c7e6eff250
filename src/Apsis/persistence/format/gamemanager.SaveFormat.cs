/*
 * Decodes the bytes of a save into its records and holds the JSON options that SaveFile also
 * writes with. ReadSaveBytes limits the size, lets the first significant byte choose between
 * ReadJsonSave and LegacySave, then limits the two lists. The nested converters only bind
 * VectorConverter to concrete types, and the options list them. Any exception on the way is logged
 * and becomes false.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Apsis;

public sealed partial class gamemanager
{
    /// <summary>How saves are written and read: one line, every member, vectors as arrays.</summary>
    public static JsonSerializerOptions SaveJsonSettings => field ??= new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters =
        {
            new Double3Converter(),
            new Double2Converter(),
            new Float4Converter<Color>(),
            new Float4Converter<Quaternion>(),
            new Float3Converter(),
            new Float2Converter(),
            new Int3Converter(),
            NumberConverter<double>.Instance,
            NumberConverter<float>.Instance,
            NumberConverter<int>.Instance,
        },
    };

    /// <summary>Decodes a save in either form. The records mean nothing when the result is false; no error escapes.</summary>
    public static bool ReadSaveBytes(byte[]? bytes, out savedata sd, out List<savebodies> sb, out List<savesn> sn)
    {
        (sd, sb, sn) = (new savedata(), [], []);
        if (bytes is not { Length: > 0 })
            return false;

        try
        {
            SaveLimits.Require(bytes.Length <= SaveLimits.FileBytes, "bytes");
            var save = LooksLikeJson(bytes) ? ReadJsonSave(bytes) : LegacySave.Read(bytes);
            // Only savedata is required; a save without bodies or supernovas gives empty lists.
            if (save?.savedata == null)
                return false;

            (sd, sb, sn) = (save.savedata, save.bodies ?? [], save.supernovas ?? []);
            SaveLimits.Require(sb.Count <= SaveLimits.Bodies, "bodies");
            SaveLimits.Require(sn.Count <= SaveLimits.Supernovas, "supernovas");
            return true;
        }
        catch (Exception exception)
        {
            Log.Error($"ReadSaveBytes failed: {exception}");
            return false;
        }
    }

    /// <summary>
    /// The trim drops these bytes in any mix, so a byte order mark, itself three bytes, may stand
    /// among the blanks.
    /// </summary>
    private static bool LooksLikeJson(ReadOnlySpan<byte> bytes) => bytes.TrimStart("\t\n\r \uFEFF"u8).StartsWith((byte)'{');

    private static savecontainer? ReadJsonSave(byte[] bytes)
    {
        // Utf8JsonReader rejects a byte order mark, and the round trip through a string turns
        // invalid UTF-8 into replacement characters.
        byte[] text = Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF'));

        // An empty object is two bytes in the file and a kilobyte in memory, so they are counted before any is made.
        int objects = 0;
        // Objects at every depth count towards one total: the root, savedata, three bodies and one
        // supernova make 6.
        for (var reader = new Utf8JsonReader(text); reader.Read();)
        {
            if (reader.TokenType == JsonTokenType.StartObject)
                SaveLimits.Require(++objects <= SaveLimits.LongestList, "records");
        }

        return JsonSerializer.Deserialize<savecontainer>(text, SaveJsonSettings);
    }

    private sealed class Double3Converter : VectorConverter<Double3, double>;

    private sealed class Double2Converter : VectorConverter<Double2, double>;

    /// <summary>
    /// T must be exactly four floats, because the base class takes the number of items from the
    /// struct's size.
    /// </summary>
    private sealed class Float4Converter<T> : VectorConverter<T, float> where T : unmanaged;

    private sealed class Float3Converter : VectorConverter<Vector3, float>;

    private sealed class Float2Converter : VectorConverter<Vector2, float>;

    private sealed class Int3Converter : VectorConverter<Int3, int>;
}
