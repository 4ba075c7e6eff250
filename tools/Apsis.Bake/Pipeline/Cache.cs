namespace Apsis.Bake;

/// <summary>Folders that are made once and are whole or absent, however many builds share them.</summary>
public sealed class Cache(string root)
{
    private static readonly TimeSpan LongestWait = TimeSpan.FromMinutes(10);

    public bool Has(string entry) => Directory.Exists(Path.Combine(root, entry));

    /// <summary>The entry's folder, filled by <paramref name="fill"/> if nobody has done so yet.</summary>
    public string Get(string entry, Action<string> fill)
    {
        var folder = Path.Combine(root, entry);
        if (Has(entry))
            return folder;

        Directory.CreateDirectory(Path.GetDirectoryName(folder)!);
        using var turn = WaitForTurn(folder + ".lock");
        if (Has(entry))
            return folder;

        var unfinished = folder + ".part";
        if (Directory.Exists(unfinished))
            Directory.Delete(unfinished, recursive: true);
        Directory.CreateDirectory(unfinished);
        fill(unfinished);
        Directory.Move(unfinished, folder);
        return folder;
    }

    // The system releases the file when its holder dies, so an interrupted bake leaves no stale lock.
    private static FileStream WaitForTurn(string path)
    {
        var deadline = DateTime.UtcNow + LongestWait;
        while (true)
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (File.Exists(path) && DateTime.UtcNow < deadline)
            {
                Thread.Sleep(100);
            }
        }
    }
}
