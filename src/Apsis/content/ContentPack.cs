using Apsis.Cloud;

namespace Apsis;

/// <summary>One of the content packs: its names, its file on this computer and its flag in the settings.</summary>
public sealed class ContentPack
{
    private readonly Flag flag;

    private ContentPack(string name, string remoteName, Flag flag) =>
        (Name, RemotePath, this.flag) = (name, $"{StoragePath.PacksFolder}/{remoteName}", flag);

    private delegate ref int Flag();

    public static ContentPack Earth { get; } = new("hdearth", "hdearth", () => ref gamemanager.settings.hdearth);
    public static ContentPack Mars { get; } = new("hdmars", "hdmars", () => ref gamemanager.settings.hdmars);
    public static ContentPack Moon { get; } = new("hdmoon", "hdmoon", () => ref gamemanager.settings.hdmoon);
    public static ContentPack Free { get; } = new("freepack1", "freepack1_2", () => ref gamemanager.settings.freepack1);

    /// <summary>In the order in which they are activated.</summary>
    public static IReadOnlyList<ContentPack> All { get; } = [Earth, Mars, Moon, Free];

    public string Name { get; }

    /// <summary>Its path in the sharing service's storage.</summary>
    public string RemotePath { get; }

    public string LocalPath => Path.Combine(Folders.User, StoragePath.PacksFolder, Name);

    public bool IsInstalled => flag() == 1 && File.Exists(LocalPath);

    public static ContentPack? Named(string? name) => All.FirstOrDefault(pack => pack.Name == name);

    public void MarkInstalled() => flag() = 1;
}
