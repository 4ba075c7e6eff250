namespace Apsis.Cloud;

/// <summary>Names one shared save: its owner's user id and its title.</summary>
public readonly record struct SaveKey(string Owner, string Title)
{
    /// <summary>The storage path of the save file.</summary>
    public string FilePath => $"{StoragePath.SavesFolder}/{Owner}/{Title}{StoragePath.SaveExtension}";

    /// <summary>The storage path of one of the save's images.</summary>
    public string ImagePath(string name) => $"{StoragePath.SavesFolder}/{Owner}/{Title}/{name}";
}
