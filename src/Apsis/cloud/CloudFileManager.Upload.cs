using Apsis.Cloud;

namespace Apsis;

public sealed partial class CloudFileManager
{
    /// <summary>Uploads a save file, then its images, as many at once as the service takes, then their list.</summary>
    public async Task UploadFile(string localPath, string storagePath)
    {
        // All is read at once: the files are this save's only until the next one is written or downloaded.
        string folder = Path.ChangeExtension(localPath, null);
        SaveKey save = StoragePath.Parse(storagePath).Save;
        var images = (Directory.Exists(folder) ? Directory.GetFiles(folder) : [])
            .Select(image => (Path: save.ImagePath(Path.GetFileName(image)), Content: File.ReadAllBytes(image))).ToList();
        await Upload(localPath, storagePath);
        Log.Info("Save game uploaded successfully.");
        if (images.Count == 0)
            return;

        await Task.WhenAll(images.Select(image => Put(image.Path, image.Content)));
        Log.Info("All textures uploaded successfully.");
        await UploadTextureMetadata(save.Title, images.ConvertAll(image => image.Path));
    }

    public async Task Upload(string localPath, string storagePath)
    {
        if (!File.Exists(localPath))
        {
            Log.Error($"File does not exist: {localPath}");
            throw new FileNotFoundException($"File does not exist: {localPath}");
        }

        Log.Info($"uploadfilepath: {localPath} storagepath: {storagePath}");
        await Put(storagePath, File.ReadAllBytes(localPath));
    }

    public async Task UploadTextureMetadata(string saveId, IReadOnlyList<string> textures)
    {
        await (await SignedIn()).WriteTextures(new SaveKey(user!, saveId), new TextureList(textures));
        Log.Info("Texture metadata uploaded successfully.");
    }

    /// <summary>Publishes what <see cref="UploadFile"/> sent; the save that it replaces goes in the same step.</summary>
    public async Task UploadSaveMetadata(
        string userName, string saveTitle, string description, string fileStoragePath, string? replaces = null)
    {
        ICloud cloud = await SignedIn();
        var draft = new SaveDraft(userName, description, fileStoragePath, replaces);
        await Report(cloud.WriteSave(new SaveKey(user!, saveTitle), draft),
            "Save metadata uploaded successfully!", "Failed to upload save metadata: ");
    }

    private async Task Put(string storagePath, byte[] content) =>
        await Report((await SignedIn()).Put(storagePath, new MemoryStream(content, writable: false)),
            "Upload successful", "Upload failed: ");

    private static async Task Report(Task write, string success, string failure)
    {
        if (await Attempt(() => write, failure))
            Log.Info(success);

        // A failure, now logged, goes on to the caller.
        await write;
    }
}
