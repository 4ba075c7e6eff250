/*
 * Turns a package and file name into a path inside the cache, fetching the package first if need
 * be. PathOf and HasPhotos both go through Fetch, which lets npm or apt-get place an archive in a
 * download folder, compares its SHA-256 with the pinned one and copies the listed files out of its
 * tar stream. Failures there surface as BakeException, which TryFetchPhotos turns into a plain
 * "no" for the photographs.
 */
using System.Formats.Tar;
using System.IO.Compression;
using System.Security.Cryptography;

namespace Apsis.Bake;

/// <summary>Fetches the art packages into the cache on first need.</summary>
public sealed class ArtSources
{
    private readonly Cache cache;
    /// <summary>
    /// The fetch runs on the first read of HasPhotos and its answer is kept, so a failed attempt is
    /// not repeated by later reads.
    /// </summary>
    private readonly Lazy<bool> hasPhotos;

    public ArtSources(Cache cache)
    {
        this.cache = cache;
        hasPhotos = new(TryFetchPhotos);
    }

    /// <summary>Whether the photographic planet maps could be had; without them the recipes paint those worlds.</summary>
    public bool HasPhotos => hasPhotos.Value;

    public string PathOf(ArtPackage package, string file) => Path.Combine(Fetch(package), file);

    /// <summary>
    /// The folder is named after the last part of the package name and twelve digits of the hash,
    /// such as "inter-b5c1e5878c07", so a changed pin gets a folder of its own.
    /// </summary>
    private string Fetch(ArtPackage package) =>
        cache.Get(Path.Combine("art", $"{Path.GetFileName(package.Name)}-{package.Sha256[..12]}"), folder =>
        {
            Console.WriteLine($"Fetching {package.Name} {package.Version}");
            var download = Directory.CreateDirectory(Path.Combine(folder, "download")).FullName;
            using (var tar = package == ArtPackage.Photos ? FromDebian(package, download) : FromNpm(package, download))
                Unpack(tar, package, folder);
            // The npm stream keeps the archive open, and Windows will not delete an open file, so
            // the stream has to be disposed before this.
            Directory.Delete(download, recursive: true);
        });

    /// <summary>
    /// A missing program, a failed command and a wrong hash all end as false; exceptions of other
    /// types still pass through.
    /// </summary>
    private bool TryFetchPhotos()
    {
        try
        {
            Fetch(ArtPackage.Photos);
            return true;
        }
        catch (BakeException failure)
        {
            Console.WriteLine($"Going on without photographic planet maps: {failure.Message}");
            return false;
        }
    }

    private static Stream FromNpm(ArtPackage package, string download)
    {
        Tool.Npm.Run(download, "pack", "--ignore-scripts", "--loglevel=error", $"{package.Name}@{package.Version}");
        return new GZipStream(File.OpenRead(CheckedArchive(package, download, "*.tgz")), CompressionMode.Decompress);
    }

    private static Stream FromDebian(ArtPackage package, string download)
    {
        Tool.AptGet.Run(download, "download", $"{package.Name}={package.Version}");
        return Tool.DpkgDeb.Run(download, "--fsys-tarfile", CheckedArchive(package, download, "*.deb"));
    }

    /// <summary>
    /// Accepts exactly one file matching the pattern. None, several or a different hash all throw,
    /// and this happens before anything is unpacked.
    /// </summary>
    private static string CheckedArchive(ArtPackage package, string download, string pattern)
    {
        if (Directory.GetFiles(download, pattern) is [var archive]
            && Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(archive))) == package.Sha256)
            return archive;
        throw new BakeException($"The download of {package.Name} {package.Version} does not match its pinned hash.");
    }

    private static void Unpack(Stream tar, ArtPackage package, string folder)
    {
        using var reader = new TarReader(tar);
        while (reader.GetNextEntry() is { } entry)
        {
            // Entries are matched and written by bare file name, so the archive's own folders
            // vanish and a later entry of the same name overwrites an earlier one.
            var name = Path.GetFileName(entry.Name);
            if (entry.DataStream is null || !package.Files.Contains(name))
                continue;
            using var file = File.Create(Path.Combine(folder, name));
            entry.DataStream.CopyTo(file);
        }
    }
}
