using Apsis.Cloud;

namespace Apsis;

public sealed partial class CloudFileManager
{
    /// <summary>Fetches a save of the owner <see cref="userId"/> into <see cref="LocalSave"/>.</summary>
    public async Task Download(string saveId, CancellationToken cancel = default)
    {
        var key = new SaveKey(userId, saveId);
        Log.Info($"Download: fetching metadata for save '{saveId}' of user {userId}");
        SharedSave save = await (await SignedIn()).ReadSave(key)
            ?? throw new CloudException(Refusal.NotFound, $"No save found with saveId '{saveId}'");
        await DownloadSaveFile(save.FileStoragePath, key, cancel);
    }

    public async Task DownloadSaveFile(string storagePath, SaveKey save, CancellationToken cancel = default)
    {
        Log.Info($"Downloading save file from: {storagePath}");
        byte[] content = await Fetch(storagePath, cancel);

        // The images of an earlier save go with it, so that none is taken for this one's.
        new SaveStore(LocalSave).Replace(content, new Dictionary<string, byte[]>());
        Log.Info($"File downloaded successfully and saved to: {LocalSave}");
        IncrementDownloadCount(save);
    }

    public void IncrementDownloadCount(SaveKey save) => MainThread.Start(async () =>
    {
        if (await Attempt(async () => await (await SignedIn()).CountDownload(save), "Failed to increment download count: "))
            Log.Info("Download count incremented successfully.");
    });

    /// <summary>Fetches every image of a save of the owner <see cref="userId"/>, all at once.</summary>
    public async Task DownloadTextures(string saveId, CancellationToken cancel = default)
    {
        var key = new SaveKey(userId, saveId);
        if (await (await SignedIn()).ReadTextures(key) is not { Textures: var paths })
            Log.Info($"No texture metadata for saveId {saveId} (save has no custom textures).");
        else if (paths.Count > Limits.ImagesPerSave || paths.Any(path => path == null))
            Log.Error("No 'textures' array found or it is not formatted correctly.");
        else
            await Task.WhenAll(paths.Select(path => DownloadTextureFile(path, cancel)));
    }

    public async Task DownloadTextureFile(string storagePath, CancellationToken cancel = default)
    {
        if (StoragePath.Parse(storagePath) is not { IsSaveFile: false, Image: var plainName })
            throw new CloudException(Refusal.Invalid, "A save lists something that is not an image.");

        string local = new SaveStore(LocalSave).ImagePath(plainName);
        SafeFile.Write(local, await Fetch(storagePath, cancel));
        Log.Info($"Texture downloaded successfully and saved to: {local}");
    }

    /// <summary>What arrives after its download was given up is dropped, so that it cannot overwrite a later save.</summary>
    private async Task<byte[]> Fetch(string storagePath, CancellationToken cancel)
    {
        using var content = new MemoryStream();
        await (await SignedIn()).Fetch(storagePath, content, null, cancel);
        cancel.ThrowIfCancellationRequested();
        return content.ToArray();
    }
}
