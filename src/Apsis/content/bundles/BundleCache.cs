namespace Apsis;

/// <summary>Holds each stored pack once, across scene reloads, so that its large maps are not read and decoded again.</summary>
public static class BundleCache
{
    private static readonly Dictionary<string, (DateTime Written, long Length, Task<AssetBundle?> Bundle)> loaded = [];

    static BundleCache() => Runtime.Stopped += loaded.Clear;

    /// <summary>Reads the file on another thread, unless it is unchanged since last time. Null when it is refused.</summary>
    public static Task<AssetBundle?> Load(string path)
    {
        var file = new FileInfo(path);
        if (!file.Exists)
            return Task.FromResult<AssetBundle?>(null);
        if (!loaded.TryGetValue(file.FullName, out var entry) || (entry.Written, entry.Length) != (file.LastWriteTimeUtc, file.Length))
            loaded[file.FullName] = entry = (file.LastWriteTimeUtc, file.Length, Task.Run(() => AssetBundle.Read(path)));
        return entry.Bundle;
    }
}
