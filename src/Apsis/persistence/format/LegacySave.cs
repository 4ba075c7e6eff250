/*
 * Turns the bytes of a binary save into a savecontainer. Next decodes one message from the shared
 * stream, and ToValue converts the result by the type that is wanted, calling itself again through
 * ToList, ToRecord and ToVector for nested values. Data that does not fit the wanted type ends in
 * an InvalidDataException or in an error from the decoder or the conversion.
 */
using System.Collections;
using System.Formats.Nrbf;

namespace Apsis;

/// <summary>
/// Reads the older, binary saves: three MS-NRBF messages. The stream never chooses a type; our own records say what is made.
/// </summary>
internal static class LegacySave
{
    private const string ListClass = "System.Collections.Generic.List`1";

    public static gamemanager.savecontainer Read(byte[] bytes)
    {
        using var stream = new MemoryStream(bytes);
        // The initialisers run in the order written and each moves the stream on, so the order
        // must stay scene, bodies, supernovas.
        return new gamemanager.savecontainer
        {
            savedata = Next<gamemanager.savedata>(stream),
            bodies = Next<List<gamemanager.savebodies>>(stream),
            supernovas = Next<List<gamemanager.savesn>>(stream),
        };
    }

    /// <summary>
    /// The stream is left open because the next message follows in it.
    /// </summary>
    private static T Next<T>(Stream stream) =>
        (T)ToValue(NrbfDecoder.Decode(stream, new PayloadOptions { UndoTruncatedTypeNames = true }, leaveOpen: true), typeof(T))!;

    /// <summary>
    /// The order of the arms matters: lists and records are picked out before the general test for
    /// value types. A boxed primitive is unwrapped and sent round again. A null for a value type
    /// matches no earlier arm and ends in the exception.
    /// </summary>
    private static object? ToValue(object? stored, Type type) => stored switch
    {
        null when !type.IsValueType => null,
        PrimitiveTypeRecord boxed => ToValue(boxed.Value, type),
        ClassRecord record when type.IsGenericType => ToList(record, type),
        ClassRecord record when type.DeclaringType == typeof(gamemanager) => ToRecord(record, type),
        ClassRecord record when type.IsValueType && !type.IsPrimitive && type != typeof(DateTime) => ToVector(record, type),
        IConvertible plain => Convert.ChangeType(plain, type, System.Globalization.CultureInfo.InvariantCulture),
        _ => throw new InvalidDataException($"Expected a {type.Name}."),
    };

    private static object ToRecord(ClassRecord stored, Type type)
    {
        if (stored.TypeName.FullName != $"{nameof(gamemanager)}+{type.Name}")
            throw new InvalidDataException($"Expected a {type.Name}, found a {stored.TypeName.FullName}.");

        object record = Activator.CreateInstance(type)!;
        // Fields are matched by name. One that the save lacks keeps the value it got at creation,
        // and stored members without a field of ours are passed over.
        foreach (var field in type.GetFields().Where(field => stored.HasMember(field.Name)))
            field.SetValue(record, ToValue(stored.GetRawValue(field.Name), field.FieldType));
        return record;
    }

    private static object ToVector(ClassRecord stored, Type type)
    {
        object vector = Activator.CreateInstance(type)!;
        // Fields are paired by position, not by name, so the order in which a vector type declares
        // them counts. A type with three fields uses x, y and z, as Zip stops there.
        foreach (var (field, name) in type.GetFields().Where(field => !field.IsStatic).Zip(["x", "y", "z", "w"]))
        {
            if (stored.HasMember(name))
                field.SetValue(vector, ToValue(stored.GetRawValue(name), field.FieldType));
        }

        return vector;
    }

    private static IList ToList(ClassRecord stored, Type type)
    {
        // Only the start is compared, because the full name goes on with the type of the items.
        bool isList = stored.TypeName.FullName.StartsWith(ListClass, StringComparison.Ordinal);
        if (!isList || stored.GetArrayRecord("_items") is not { } array)
            throw new InvalidDataException($"Expected a list, found a {stored.TypeName.FullName}.");

        // A few bytes can declare billions of empty places.
        SaveLimits.Require(array.Lengths[0] <= SaveLimits.LongestList, "items in a list");
        Array items = array switch
        {
            SZArrayRecord<float> numbers => numbers.GetArray(),
            SZArrayRecord<SerializationRecord> records => records.GetArray(),
            _ => throw new InvalidDataException("A list holds items of an unknown kind."),
        };

        // The stored array is the list's inner buffer and may have spare places at its end. A list
        // of 3 items in a buffer of 4 has _size 3, and the fourth place must not be read.
        int count = stored.GetInt32("_size");
        if (count < 0 || count > items.Length)
            throw new InvalidDataException($"A list of {items.Length} places claims to hold {count} items.");

        var list = (IList)Activator.CreateInstance(type)!;
        for (int i = 0; i < count; i++)
            list.Add(ToValue(items.GetValue(i), type.GenericTypeArguments[0]));
        return list;
    }
}
