namespace Apsis.Cloud;

/// <summary>A checked path of a save's object: the save file when <paramref name="Image"/> is empty, else that image.</summary>
public readonly record struct StoragePath(SaveKey Save, string Image)
{
    public const string SavesFolder = "saved_games";
    public const string PacksFolder = "DLC";
    public const string SaveExtension = ".dat";

    public bool IsSaveFile => Image.Length == 0;

    public static bool IsPack(string path) => path.StartsWith(PacksFolder + "/", StringComparison.Ordinal);

    /// <summary>Takes a path apart, and refuses one that is not of a save file or an image.</summary>
    public static StoragePath Parse(string path)
    {
        StoragePath? parsed = path.Split('/') switch
        {
            [SavesFolder, var owner, var file] when file.EndsWith(SaveExtension, StringComparison.Ordinal) =>
                new StoragePath(new SaveKey(owner, file[..^SaveExtension.Length]), ""),
            [SavesFolder, var owner, var title, var image] => Names.IsPlainFileName(image)
                ? new StoragePath(new SaveKey(owner, title), image)
                : throw new CloudException(Refusal.Invalid, "A picture's name cannot be written as a file on every computer."),
            _ => null,
        };
        if (parsed is not { } found)
            throw new CloudException(Refusal.Invalid, "Not the path of a save file or of one of its images.");
        Rules.Check(found.Save);
        return found;
    }
}
