/*
 * Converts the game's options to and from the bytes of the settings file. The Members table drives
 * both directions: Encode writes a header, a library record, one class record and an end mark,
 * taking names and values from the table, and TryAdopt looks the same names up in a decoded
 * record. Each table entry refers straight to a field of settings, so adopting a file changes the
 * running options at once.
 */
using System.Formats.Nrbf;
using System.Runtime.Serialization;

namespace Apsis;

public sealed partial class gamemanager
{
    /// <summary>The record of the settings file: <see cref="settings"/> as named integers in one MS-NRBF message.</summary>
    public static class savesettings
    {
        /// <summary>
        /// Written into the file and compared on reading, so another name here would make existing
        /// files be refused.
        /// </summary>
        private const string ClassName = "gamemanager+savesettings";
        /// <summary>
        /// The header points to the class record by RootId, and the class record to its library by
        /// LibraryId.
        /// </summary>
        private const int RootId = 1, LibraryId = 2;

        private static int reserved;

        /// <summary>
        /// Returning a reference lets one lambda per member serve both to read the option and to
        /// assign it.
        /// </summary>
        private delegate ref int Option();

        /// <summary>The members in file order, each with the value that stands in for the 0 of an older file.</summary>
        private static readonly (string Name, Option Value, int WhenZero)[] Members =
        [
            ("bginst", () => ref settings.bginst, 4),
            ("graphinst", () => ref settings.graphinst, 0),
            ("lodinst", () => ref settings.lodinst, 0),
            ("labelinst", () => ref settings.labelinst, 0),
            ("ppinst", () => ref settings.ppinst, 0),
            ("trailsinst", () => ref settings.trailsinst, 0),
            ("abinst", () => ref settings.abinst, 0),
            ("timestepinst", () => ref settings.timestepinst, 0),
            ("atmoinst", () => ref settings.atmoinst, 0),
            ("sfinst", () => ref settings.sfinst, 2),
            ("resinst", () => ref settings.resinst, 3),
            ("hdearth", () => ref settings.hdearth, 0),
            ("hdmars", () => ref settings.hdmars, 0),
            ("hdmoon", () => ref settings.hdmoon, 0),
            ("reserved1", Reserved, 0),
            ("reserved2", Reserved, 0),
            ("freepack1", () => ref settings.freepack1, 0),
        ];

        /// <summary>The present options as the bytes of a file.</summary>
        public static byte[] Encode()
        {
            using var stream = new MemoryStream();
            using var writer = new BinaryWriter(stream);
            writer.Write((byte)SerializationRecordType.SerializedStreamHeader);
            // Root id, header id, then major and minor version of the format.
            foreach (int number in (int[])[RootId, -1, 1, 0])
                writer.Write(number);

            writer.Write((byte)SerializationRecordType.BinaryLibrary);
            writer.Write(LibraryId);
            writer.Write(nameof(Apsis));

            WriteClass(writer);
            writer.Write((byte)SerializationRecordType.MessageEnd);
            return stream.ToArray();
        }

        /// <summary>Takes the options from a file's bytes; false, with nothing changed, when they are not this record.</summary>
        public static bool TryAdopt(byte[] file)
        {
            // Every value is read before the first is assigned, so a failure at a late member
            // leaves all options untouched.
            int[] values;
            try
            {
                if (NrbfDecoder.Decode(new MemoryStream(file)) is not ClassRecord { TypeName.FullName: ClassName } record)
                    return false;
                // A member that the file lacks counts as 0 and so gets its WhenZero value below.
                values = [.. Members.Select(member => record.HasMember(member.Name) ? record.GetInt32(member.Name) : 0)];
            }
            catch (Exception error) when (error is SerializationException or IOException or NotSupportedException
                or InvalidOperationException or ArgumentException or FormatException)
            {
                Log.Error($"The settings file cannot be decoded: {error.Message}");
                return false;
            }

            // A 0 for bginst becomes 4, while a 0 for graphinst stays 0 and a 2 for either stays
            // 2.
            foreach (var (member, value) in Members.Zip(values))
                member.Value() = value == 0 ? member.WhenZero : value;
            return true;
        }

        private static void WriteClass(BinaryWriter writer)
        {
            const byte Primitive = 0, Int32 = 8;
            writer.Write((byte)SerializationRecordType.ClassWithMembersAndTypes);
            writer.Write(RootId);
            writer.Write(ClassName);
            writer.Write(Members.Length);
            foreach (var member in Members)
                writer.Write(member.Name);
            // The format wants all the type bytes first and then all the primitive kinds: with 17
            // members, 17 zeros followed by 17 eights, not pairs.
            writer.Write([.. Members.Select(_ => Primitive), .. Members.Select(_ => Int32)]);
            writer.Write(LibraryId);
            // Values carry no names, so they must follow in the order in which the names were
            // written.
            foreach (var member in Members)
                writer.Write(member.Value());
        }

        /// <summary>Reads as 0 whatever was put there.</summary>
        private static ref int Reserved()
        {
            // Clearing on each access discards what TryAdopt assigned, so Encode writes 0 for both
            // reserved members.
            reserved = 0;
            return ref reserved;
        }
    }
}
