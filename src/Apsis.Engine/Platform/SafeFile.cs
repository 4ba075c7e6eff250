using System.Runtime.InteropServices;

namespace Apsis.Engine;

/// <summary>
/// Writes files so that a crash, a power cut or a full disk leaves the old content or the new, never a part, and so that
/// nothing planted in the folder can send the content anywhere else.
/// </summary>
public static partial class SafeFile
{
    public const string TemporarySuffix = ".tmp";

    /// <summary>Whether an exception is the file system refusing, as opposed to a fault of the program.</summary>
    public static bool IsRefusal(Exception exception) => exception is IOException or UnauthorizedAccessException;

    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        string temporary = path + TemporarySuffix;
        try
        {
            WriteFlushed(temporary, content);
            MoveInto(temporary, path);
        }
        finally
        {
            File.Delete(temporary);
        }
    }

    /// <summary>
    /// Writes a fresh file, making the folder if need be, and returns once the content is on the disk. Whatever had the name
    /// before is removed first; a link is removed, not followed, and a file that appears there meanwhile is not written into.
    /// </summary>
    public static void WriteFlushed(string path, ReadOnlySpan<byte> content)
    {
        using var stream = CreateFresh(path);
        stream.Write(content);
        stream.Flush(flushToDisk: true);
    }

    /// <summary>Opens a fresh file for writing in the way of <see cref="WriteFlushed"/>. Flush it before it is moved.</summary>
    public static FileStream CreateFresh(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.Delete(path);
        return new FileStream(path, FileMode.CreateNew, FileAccess.Write);
    }

    /// <summary>Renames a written file over another in one step, and then makes the rename itself last.</summary>
    public static void MoveInto(string written, string path)
    {
        File.Move(written, path, overwrite: true);
        SyncFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
    }

    /// <summary>
    /// Puts a folder's list of names on the disk, so that a rename in it survives a power cut. Where folders cannot be opened
    /// for this, renames are journalled by the file system itself.
    /// </summary>
    public static void SyncFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
            return;

        int handle = Open(folder, 0);
        if (handle < 0)
            return;
        _ = Sync(handle);
        _ = Close(handle);
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync")]
    private static partial int Sync(int handle);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int handle);
}
