/*
 * Acts as one user of the service. Stage uploads the pieces of a save, Publish then writes the
 * document that makes them visible, and Share does both in that order.
 */
using System.Text;

namespace Apsis.Cloud.Tests;

/// <summary>A signed-in installation whose files are short texts.</summary>
public sealed record User(ICloud Cloud, string Id)
{
    public static async Task<User> SignIn(ICloud cloud) => new(cloud, await cloud.SignIn());

    /// <summary>Uploads everything but the save document; each image holds its own name.</summary>
    public async Task<SaveKey> Stage(string title, string content = "{}", params string[] images)
    {
        var save = new SaveKey(Id, title);
        await Cloud.Put(save.FilePath, Encoding.UTF8.GetBytes(content));
        // Images are sent at the same time, but the texture list that names them waits until all
        // have arrived.
        await Task.WhenAll(images.Select(image => Cloud.Put(save.ImagePath(image), Encoding.UTF8.GetBytes(image))));
        if (images.Length > 0)
            await Cloud.WriteTextures(save, new TextureList([.. images.Select(save.ImagePath)]));
        return save;
    }

    /// <summary>
    /// The description holds a line break, a quote and SQL, so each published save also checks that
    /// text is stored as data.
    /// </summary>
    public Task Publish(SaveKey save, string? replaces = null) =>
        Cloud.WriteSave(save, new SaveDraft("Ada", "It's two lines;\n'); DROP TABLE votes; --", save.FilePath, replaces));

    public async Task<SaveKey> Share(string title, string content = "{}", params string[] images)
    {
        var save = await Stage(title, content, images);
        await Publish(save);
        return save;
    }

    public async Task<string> Fetch(string path)
    {
        using var bytes = new MemoryStream();
        await Cloud.Fetch(path, bytes);
        return Encoding.UTF8.GetString(bytes.ToArray());
    }

    /// <summary>
    /// Sorted here, so the result doesn't depend on the order of the listing.
    /// </summary>
    public async Task<string> Titles() => string.Join(' ', (await Cloud.SavesOf(Id)).Select(save => save.SaveTitle).Order());
}
