namespace Apsis;

/// <summary>
/// A save on disk: its file and the side folder of its images. The two are replaced together. The old images are set aside, the
/// new ones moved in, and the rename of the temporary file over the old one decides: until then the save is the old one, with the
/// images that were set aside; from then on it is the new one.
/// </summary>
/// <param name="path">The save file, ending in ".dat".</param>
public sealed class SaveStore(string path)
{
    public const string SkyImage = "customskybox.jpg";

    private const string Extension = ".dat";

    /// <summary>Ends the name under which a file that blocked the side folder is kept.</summary>
    private const string BlockedSuffix = ".blocked";

    /// <summary>Called before each change to the disk, so that tests can interrupt a replacement anywhere.</summary>
    public Action? BeforeChange { get; init; }

    private string SideFolder =>
        path.EndsWith(Extension, StringComparison.Ordinal) ? path[..^Extension.Length] : path + "_images";

    private string NewImages => SideFolder + "_savetmp";

    private string OldImages => SideFolder + "_saveold";

    private string NewFile => path + SafeFile.TemporarySuffix;

    /// <summary>A replacement was cut short after it had set the images aside.</summary>
    private bool Interrupted => File.Exists(NewFile) && Directory.Exists(OldImages);

    public static string SlotPath(int slot) => Path.Combine(Folders.User, $"save{slot}{Extension}");

    public static string ScenarioPath(string name) => Path.Combine(Folders.Data, "scenarios", name + Extension);

    public static string SurfaceImage(string naam) => $"{PlainName(naam)}.jpg";

    public static string ReliefImage(string naam) => $"{PlainName(naam)}_height.jpg";

    /// <summary>
    /// The save's bytes. Null when there is no file, and empty when it cannot be opened; both are logged.
    /// Of a file too large to be a save, just enough for the decoder to refuse it.
    /// </summary>
    public byte[]? Read()
    {
        if (!File.Exists(path))
        {
            Log.Error("File not Found");
            return null;
        }

        try
        {
            using var file = new BinaryReader(File.OpenRead(path));
            return file.ReadBytes((int)Math.Min(file.BaseStream.Length, SaveLimits.FileBytes + 1));
        }
        catch (Exception exception) when (SafeFile.IsRefusal(exception))
        {
            Log.Error($"{Path.GetFileName(path)} cannot be opened: {exception.Message}");
            return [];
        }
    }

    public string ImagePath(string name) => Path.Combine(Interrupted ? OldImages : SideFolder, name);

    /// <summary>Puts a new save in place, or throws and leaves the old one.</summary>
    /// <param name="images">The side folder's content, by plain file name.</param>
    public void Replace(byte[] content, IReadOnlyDictionary<string, byte[]> images)
    {
        Tidy();
        try
        {
            foreach (var (name, image) in images)
                Change(() => SafeFile.WriteFlushed(Path.Combine(NewImages, Path.GetFileName(name)), image));
            if (images.Count > 0)
                SafeFile.SyncFolder(NewImages);
            Change(() => SafeFile.WriteFlushed(NewFile, content));

            // Even a save without images gets a folder set aside, so that an interruption always finds one to put back.
            Change(() => Directory.CreateDirectory(SideFolder));
            Change(() => Directory.Move(SideFolder, OldImages));
            if (images.Count > 0)
                Change(() => Directory.Move(NewImages, SideFolder));
            Change(() => SafeFile.MoveInto(NewFile, path));
        }
        finally
        {
            TidyIfPossible();
        }
    }

    /// <summary>Punctuation takes every path separator and dot with it, so no name can lead out of the side folder.</summary>
    private static string PlainName(string naam) =>
        string.Concat(naam.Where(letter => !char.IsPunctuation(letter) && !Path.GetInvalidFileNameChars().Contains(letter)));

    /// <summary>
    /// Undoes an unfinished replacement and removes what any replacement left over. It can itself be cut short anywhere.
    /// </summary>
    private void Tidy()
    {
        if (File.Exists(SideFolder) && new FileInfo(SideFolder).LinkTarget == null)
            PutAsideBlockingFile();

        if (Interrupted)
        {
            Remove(SideFolder);
            Change(() => Directory.Move(OldImages, SideFolder));
        }

        Remove(OldImages);
        Remove(NewImages);
        if (File.Exists(NewFile))
            Change(() => File.Delete(NewFile));
        if (Directory.Exists(SideFolder) && !Directory.EnumerateFileSystemEntries(SideFolder).Any())
            Remove(SideFolder);
    }

    private void TidyIfPossible()
    {
        try
        {
            Tidy();
        }
        catch (Exception exception) when (SafeFile.IsRefusal(exception))
        {
            Log.Warning($"Leftovers of {Path.GetFileName(path)} stay until it is next saved: {exception.Message}");
        }
    }

    /// <summary>
    /// Moves a file that stands where the side folder belongs out of the way, under a name of its own: it is not ours to delete.
    /// </summary>
    private void PutAsideBlockingFile()
    {
        string aside = SideFolder + BlockedSuffix;
        for (int number = 2; Path.Exists(aside); number++)
            aside = SideFolder + BlockedSuffix + number;
        Change(() => File.Move(SideFolder, aside));
        Log.Warning($"{Path.GetFileName(SideFolder)} was a file where the save's pictures belong; it is kept as {Path.GetFileName(aside)}.");
    }

    /// <summary>Removes a folder with its content; a link in its place is removed itself, not what it leads to.</summary>
    private void Remove(string folder)
    {
        if (new FileInfo(folder).LinkTarget != null)
            Change(() => File.Delete(folder));
        else if (Directory.Exists(folder))
            Change(() => Directory.Delete(folder, recursive: true));
    }

    private void Change(Action change)
    {
        BeforeChange?.Invoke();
        change();
    }
}
