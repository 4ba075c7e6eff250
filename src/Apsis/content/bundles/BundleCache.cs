namespace Apsis;

/// <summary>Holds each stored pack once, across scene reloads, so that its large maps are not read and decoded again.</summary>
public static class BundleCache
{
    private static readonly Dictionary<string, ((DateTime, long) Version, Task<AssetBundle?> Bundle)> loaded = [];

    static BundleCache() => Runtime.Stopped += loaded.Clear;

    /// <summary>Reads the file on another thread, unless it is unchanged since last time. Null when it is refused.</summary>
    public static Task<AssetBundle?> Load(string path)
    {
        var file = new FileInfo(path);
        if (!file.Exists)
            return Task.FromResult<AssetBundle?>(null);

        var version = (file.LastWriteTimeUtc, file.Length);
        if (!loaded.TryGetValue(file.FullName, out var entry) || entry.Version != version)
            loaded[file.FullName] = entry = (version, Task.Run(() => AssetBundle.Read(path)));
        return entry.Bundle;
    }
}
