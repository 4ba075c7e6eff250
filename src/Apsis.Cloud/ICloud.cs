namespace Apsis.Cloud;

/// <summary>
/// The sharing service as one installation sees it. An upload is the save file, its images, its texture list and last its
/// save document; nobody sees any of it, and nothing it replaces is touched, until that last write.
/// A refusal is a <see cref="CloudException"/>.
/// </summary>
public interface ICloud
{
    /// <summary>The installation's user id; its first call creates the user.</summary>
    Task<string> SignIn();

    /// <summary>The first hundred of everybody's saves in the order of one of the <see cref="SortFields"/>.</summary>
    Task<IReadOnlyList<SharedSave>> Browse(string sortField, bool ascending);

    Task<IReadOnlyList<SharedSave>> SavesOf(string userId);

    /// <summary>The save document, or null when there is none.</summary>
    Task<SharedSave?> ReadSave(SaveKey save);

    /// <summary>Publishes the pending upload with fresh counts, and removes what it replaces.</summary>
    Task WriteSave(SaveKey save, SaveDraft draft);

    /// <summary>Removes a save with its file, images and votes.</summary>
    Task DeleteSave(SaveKey save);

    /// <summary>The storage paths of a save's images, or null when it has no list.</summary>
    Task<TextureList?> ReadTextures(SaveKey save);

    Task WriteTextures(SaveKey save, TextureList list);

    /// <summary>The caller's own vote and flag on a save.</summary>
    Task<Vote> ReadVote(SaveKey save);

    /// <summary>Turns the caller's vote or flag over and moves the save's count with it.</summary>
    Task Toggle(SaveKey save, Mark mark);

    Task CountDownload(SaveKey save);

    Task CountLegacyLoad();

    /// <summary>
    /// Adds an object to the pending upload, read from a stream of known length. A save file begins a new upload and drops
    /// an unfinished one.
    /// </summary>
    Task Put(string path, Stream content);

    /// <summary>Copies a published object or a content pack. Progress is reported from any thread.</summary>
    Task Fetch(string path, Stream target, IProgress<Transfer>? progress = null, CancellationToken cancel = default);
}
