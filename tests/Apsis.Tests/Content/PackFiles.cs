/*
 * Builds small zip bundles for the tests: a manifest.json that names each asset with its kind,
 * file and SHA-256 hash, and the contents as numbered .bin entries. Write makes a whole sound
 * bundle through Put, and tests call Put again to spoil single entries. Everything lies in one
 * temporary folder that Dispose deletes.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Apsis.Tests;

/// <summary>Small bundles, sound and unsound, in a temporary folder.</summary>
internal sealed class PackFiles : IDisposable
{
    public string Folder { get; } = Directory.CreateTempSubdirectory("apsis-packs-").FullName;

    /// <summary>A picture that does not compress, so that its download takes more than one chunk.</summary>
    public static byte[] Noise(int side = 16)
    {
        var bitmap = new Bitmap(side, side, PixelFormat.Color);
        // The side is the seed, so the same size gives the same picture each time.
        new Random(side).NextBytes(bitmap.Bytes);
        return Images.EncodePng(bitmap);
    }

    public string Write(string file, string name, params (string Name, string Kind, byte[] Content)[] assets)
    {
        var listed = assets.Select((asset, i) =>
            new { asset.Name, asset.Kind, File = $"{i}.bin", Sha256 = Convert.ToHexStringLower(SHA256.HashData(asset.Content)) });
        string path = Path.Combine(Folder, file);
        // Put opens the zip for update and would keep entries of an earlier bundle at this path,
        // such as a 1.bin the new one lacks.
        File.Delete(path);
        Put(path, "manifest.json", JsonSerializer.SerializeToUtf8Bytes(new { Name = name, Assets = listed }));
        for (int i = 0; i < assets.Length; i++)
            Put(path, $"{i}.bin", assets[i].Content);
        return path;
    }

    public static byte[] Text(string text) => Encoding.UTF8.GetBytes(text);

    public static void Put(string zipPath, string entry, byte[] content)
    {
        using var zip = ZipFile.Open(zipPath, ZipArchiveMode.Update);
        // A zip can hold two entries of one name, so the old one has to go before the new one is
        // created.
        zip.GetEntry(entry)?.Delete();
        using Stream stream = zip.CreateEntry(entry, CompressionLevel.Fastest).Open();
        stream.Write(content);
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
