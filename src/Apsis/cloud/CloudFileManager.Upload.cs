using Apsis.Cloud;

namespace Apsis;

public sealed partial class CloudFileManager
{
    /// <summary>Uploads a save file, then its images all at once, then their list.</summary>
    public async Task UploadFile(string localPath, string storagePath)
    {
        // Listed now: the folder is this save's only until the next one is written or downloaded.
        string folder = Path.ChangeExtension(localPath, null);
        string[]? images = Directory.Exists(folder) ? Directory.GetFiles(folder) : null;
        await Upload(localPath, storagePath);
        Log.Info("Save game uploaded successfully.");
        if (images == null)
            return;

        SaveKey save = StoragePath.Parse(storagePath).Save;
        string[] paths = [.. images.Select(image => save.ImagePath(Path.GetFileName(image)))];
        await Task.WhenAll(images.Zip(paths, Upload));
        Log.Info("All textures uploaded successfully.");
        await UploadTextureMetadata(save.Title, paths);
    }

    public async Task Upload(string localPath, string storagePath)
    {
        ICloud cloud = await SignedIn();
        if (!File.Exists(localPath))
        {
            Log.Error($"File does not exist: {localPath}");
            throw new FileNotFoundException($"File does not exist: {localPath}");
        }

        byte[] content = await File.ReadAllBytesAsync(localPath);
        Log.Info($"uploadfilepath: {localPath} storagepath: {storagePath}");
        await Report(cloud.Put(storagePath, content), "Upload successful", "Upload failed: ");
    }

    public async Task UploadTextureMetadata(string saveId, IReadOnlyList<string> textures)
    {
        await (await SignedIn()).WriteTextures(new SaveKey(user!, saveId), new TextureList(textures));
        Log.Info("Texture metadata uploaded successfully.");
    }

    /// <summary>Publishes what <see cref="UploadFile"/> sent; the own save <paramref name="replaces"/> goes in the same step.</summary>
    public async Task UploadSaveMetadata(
        string userName, string saveTitle, string description, string fileStoragePath, string? replaces = null)
    {
        ICloud cloud = await SignedIn();
        var draft = new SaveDraft(userName, description, fileStoragePath, replaces);
        await Report(cloud.WriteSave(new SaveKey(user!, saveTitle), draft),
            "Save metadata uploaded successfully!", "Failed to upload save metadata: ");
    }

    private static async Task Report(Task write, string success, string failure)
    {
        bool succeeded = await Attempt(() => write, failure);
        if (succeeded)
            Log.Info(success);
        await write;
    }
}
