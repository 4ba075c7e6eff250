/*
 * Checks the arguments of a request against the caller's user id and the limits. The checks build
 * on one another: a key must be well formed before its owner is compared, and a path is parsed
 * into a key before either. Drafts and texture lists are then judged through those same path and
 * owner checks.
 */
namespace Apsis.Cloud;

/// <summary>The access rules that need no look at the store. Each refuses by throwing.</summary>
internal static class Rules
{
    public static void Require(bool holds, Refusal otherwise, string message)
    {
        if (!holds)
            throw new CloudException(otherwise, message);
    }

    public static void CheckUser(string userId) => Require(Names.IsUserId(userId), Refusal.Invalid, "Not a user id.");

    public static void Check(SaveKey save)
    {
        CheckUser(save.Owner);
        Require(Names.IsTitle(save.Title), Refusal.Invalid, "The title is empty, too long or has unsafe characters.");
    }

    public static void CheckOwner(string user, SaveKey save)
    {
        // Comes first, so a malformed key is refused as Invalid whoever owns it.
        Check(save);
        Require(save.Owner == user, Refusal.NotOwner, "This belongs to another user.");
    }

    public static void CheckDraft(string user, SaveKey save, SaveDraft draft)
    {
        CheckOwner(user, save);
        CheckText("author name", draft.UserName, Limits.AuthorLength);
        CheckText("description", draft.Description, Limits.DescriptionLength);
        // An empty image name stands for the save file, so this equality demands the file of this
        // very owner and title.
        Require(OwnPath(user, draft.FileStoragePath) == new StoragePath(save, ""), Refusal.Invalid, "Not this save's file.");
        // Only the title is swapped and the owner stays, so a draft can name no other user's save
        // to replace.
        if (draft.Replaces != null)
            Check(save with { Title = draft.Replaces });
    }

    private static void CheckText(string what, string text, int maxLength)
    {
        if (Names.TextProblem(text, maxLength) is { } problem)
            throw new CloudException(Refusal.Invalid, $"The {what} {problem}.");
    }

    /// <summary>The file names in a texture list, all of which must be images of this very save.</summary>
    public static List<string> ImagesIn(string user, SaveKey save, TextureList list)
    {
        CheckOwner(user, save);
        Require(list.Textures.Count <= Limits.ImagesPerSave, Refusal.TooLarge, "Too many images.");
        // A null entry becomes an empty path, which parsing refuses as Invalid.
        var paths = list.Textures.Select(path => OwnPath(user, path ?? "")).ToList();
        Require(paths.All(path => path.Save == save && !path.IsSaveFile), Refusal.Invalid, "Not an image of this save.");
        // Compares parsed paths, after the check above has tied them all to one save, so the
        // returned names are distinct too.
        Require(paths.Distinct().Count() == paths.Count, Refusal.Invalid, "An image is listed twice.");
        return paths.ConvertAll(path => path.Image);
    }

    /// <summary>A path that the user may write.</summary>
    public static StoragePath OwnPath(string user, string path)
    {
        // Must precede parsing, which would refuse a pack's path as Invalid instead of NotOwner.
        Require(!StoragePath.IsPack(path), Refusal.NotOwner, "Content packs are read-only.");
        var parsed = StoragePath.Parse(path);
        CheckOwner(user, parsed.Save);
        return parsed;
    }
}
