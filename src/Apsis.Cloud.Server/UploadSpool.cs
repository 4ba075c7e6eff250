namespace Apsis.Cloud.Server;

/// <summary>
/// The private files in the temporary folder that hold upload bodies until they go into the store. Each is deleted when it
/// is closed; only a server that was killed leaves one behind.
/// </summary>
internal static class UploadSpool
{
    public const int BufferBytes = 64 * 1024;

    private const string Prefix = "apsis-upload-";

    /// <summary>Far longer than an upload at the slowest allowed rate lasts, so another server's own files are safe.</summary>
    private static readonly TimeSpan Forsaken = TimeSpan.FromDays(1);

    public static FileStream Open()
    {
        var options = new FileStreamOptions
        {
            Mode = FileMode.CreateNew,
            Access = FileAccess.ReadWrite,
            BufferSize = BufferBytes,
            Options = FileOptions.DeleteOnClose | FileOptions.Asynchronous,
        };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        return new FileStream(Path.Combine(Path.GetTempPath(), $"{Prefix}{Guid.NewGuid():N}"), options);
    }

    /// <summary>Deletes the files left by a server that was killed, once they are older than any upload may take.</summary>
    public static void ClearLeftovers()
    {
        var before = DateTime.UtcNow - Forsaken;
        foreach (var file in new DirectoryInfo(Path.GetTempPath()).EnumerateFiles(Prefix + "*"))
        {
            try
            {
                if (file.LastWriteTimeUtc < before)
                    file.Delete();
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // Another user's file, or one still open: it is not this server's to clear.
            }
        }
    }
}
