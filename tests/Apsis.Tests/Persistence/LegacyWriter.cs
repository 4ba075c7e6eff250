/*
 * Turns a tree of Instance, Items, text, numbers and nulls into bytes. Messages opens and closes
 * one message for each root, PutValue chooses the record for a value, and PutInstance hands its
 * members back to PutValue, so nesting in the tree becomes nesting in the stream. They share one
 * writer and one id counter, and an object takes its id before its contents do.
 */
namespace Apsis.Tests.Persistence;

/// <summary>Assembles MS-NRBF messages by hand, record by record, from the published layout.</summary>
internal sealed class LegacyWriter
{
    /// <summary>
    /// These must stay bytes, because Put writes each part at the width of its runtime type.
    /// </summary>
    private const byte Header = 0, ClassWithTypes = 5, Text = 6, BinaryArray = 7, Null = 10, MessageEnd = 11, Library = 12;
    private const byte ManyNulls = 14, PrimitiveArray = 15;
    private const byte PrimitiveMember = 0, TextMember = 1, ObjectMember = 2, ClassMember = 4;
    private const int LibraryId = 1000;

    private readonly BinaryWriter writer = new(new MemoryStream());
    private int lastId;

    public static byte[] Messages(params Instance[] roots)
    {
        var file = new LegacyWriter();
        foreach (var root in roots)
        {
            // The header names object 1 as the root, so counting has to begin again for each
            // message.
            file.lastId = 0;
            file.Put(Header, 1, -1, 1, 0, Library, LibraryId, "Some-Library, Version=0.0.0.0");
            file.PutValue(root);
            file.Put(MessageEnd);
        }

        return ((MemoryStream)file.writer.BaseStream).ToArray();
    }

    public static Instance ListOf(object items, int size) =>
        new("System.Collections.Generic.List`1[[Item, Some-Library]]", ("_items", items), ("_size", size), ("_version", 7));

    /// <summary>
    /// Null means that the value is no primitive and needs a record of its own; a primitive member
    /// is written bare.
    /// </summary>
    private static byte? PrimitiveCode(object? value) =>
        value switch { bool => 1, double => 6, int => 8, float => 11, DateTime => 13, _ => null };

    private void PutValue(object? value)
    {
        switch (value)
        {
            case null:
                Put(Null);
                break;
            case string text:
                Put(Text, ++lastId, text);
                break;
            case float[] numbers:
                Put([PrimitiveArray, ++lastId, numbers.Length, PrimitiveCode(0f)!, .. numbers.Cast<object>()]);
                break;
            case Items array:
                // The class is read from the first item, so Used must not be empty and its items
                // should share one class. Three items with Spare 5 give length 8, three class
                // records and one record for five nulls.
                Put(BinaryArray, ++lastId, (byte)0, 1, array.Used.Length + array.Spare,
                    ClassMember, array.Used[0].Class, LibraryId);
                Array.ForEach(array.Used, PutValue);
                Put(ManyNulls, array.Spare);
                break;
            case Instance instance:
                PutInstance(instance);
                break;
            default:
                Put(value);
                break;
        }
    }

    private void PutInstance(Instance instance)
    {
        object?[] values = [.. instance.Members.Select(member => member.Value)];
        Put([ClassWithTypes, ++lastId, instance.Class, values.Length, .. instance.Members.Select(member => member.Name)]);
        // The type bytes of all members come first, then codes for the primitives alone, then the
        // library id and the values. Members 5 and "x" give 0, 1, then 8, the library id, the bare
        // int and a text record. A null counts as an object member.
        Put([.. values.Select(value =>
            PrimitiveCode(value) != null ? PrimitiveMember : value is string ? TextMember : ObjectMember)]);
        Put([.. values.Select(PrimitiveCode).OfType<byte>(), LibraryId]);
        Array.ForEach(values, PutValue);
    }

    private void Put(params object[] parts)
    {
        // The dynamic cast picks the Write overload at run time: one byte for a byte, four for an
        // int, a length and characters for a string. A date becomes a long with its kind in the
        // top two bits and its ticks below.
        foreach (object part in parts)
            writer.Write((dynamic)(part is DateTime date ? date.Ticks | (long)date.Kind << 62 : part));
    }

    public sealed record Instance(string Class, params (string Name, object? Value)[] Members);

    /// <summary>A list's backing array: its items, then unused places.</summary>
    public sealed record Items(int Spare, params Instance[] Used);
}
