/*
 * Checks the entry count and sizes that a zip declares before unpacking anything, then reads each
 * entry whole into a dictionary keyed by file name.
 */
using System.IO.Compression;
using Apsis.Cloud;

namespace Apsis;

/// <summary>Unpacks a bundle's zip into memory, trusting nothing that it says about itself.</summary>
internal static class BundleArchive
{
    private const int MostEntries = 128;
    private const long MostBytes = 256 << 20;

    public static Dictionary<string, byte[]> Unpack(string path)
    {
        using ZipArchive zip = ZipFile.OpenRead(path);
        // Each length is bounded before the sum is taken, since Sum throws OverflowException when
        // huge lengths overflow a long.
        if (zip.Entries.Count > MostEntries || zip.Entries.Any(entry => entry.Length is < 0 or > MostBytes)
            || zip.Entries.Sum(entry => entry.Length) > MostBytes)
        {
            throw new InvalidDataException("It would unpack to too much.");
        }

        var files = new Dictionary<string, byte[]>();
        foreach (ZipArchiveEntry entry in zip.Entries)
        {
            if (!Names.IsPlainFileName(entry.FullName) || !files.TryAdd(entry.FullName, Read(entry)))
                throw new InvalidDataException("An entry has a path for a name, or comes twice.");
        }

        return files;
    }

    private static byte[] Read(ZipArchiveEntry entry)
    {
        // The declared length, already bounded by Unpack, sizes the buffer; a stream that ends
        // sooner makes ReadExactly throw EndOfStreamException.
        var bytes = new byte[entry.Length];
        using Stream stream = entry.Open();
        stream.ReadExactly(bytes);
        return bytes;
    }
}
