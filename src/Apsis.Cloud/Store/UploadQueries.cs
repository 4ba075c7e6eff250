using System.Text.Json;
using static Apsis.Cloud.Schema;

namespace Apsis.Cloud;

/// <summary>A user's one pending upload, from its first object to the transaction that publishes it.</summary>
internal static class UploadQueries
{
    public static async Task Stage(this Sql sql, StoragePath path, byte[] content)
    {
        var (owner, title) = path.Save;
        await sql.LockUser(owner);
        if (path.IsSaveFile)
            await sql.DropPendingUpload(owner);
        else
            await sql.RequireRoomFor(path, content.Length);
        await sql.Execute("""
            INSERT INTO objects VALUES (@p0, @p1, 1, @p2, @p3)
            ON CONFLICT (user_id, title, pending, name) DO UPDATE SET content = excluded.content
            """, owner, title, path.Image, content);
    }

    public static async Task StageTextures(this Sql sql, SaveKey save, List<string> images)
    {
        await sql.LockUser(save.Owner);
        var stored = await sql.PendingSizes(save);
        Rules.Require(images.All(stored.ContainsKey), Refusal.Invalid, "A listed image was not uploaded.");
        await sql.Execute("""
            INSERT INTO texture_metadata VALUES (@p0, @p1, 1, @p2)
            ON CONFLICT (user_id, title, pending) DO UPDATE SET names = excluded.names
            """, save.Owner, save.Title, JsonSerializer.Serialize(images));
    }

    public static async Task Publish(this Sql sql, SaveKey save, SaveDraft draft, long now)
    {
        await sql.LockUser(save.Owner);
        await sql.PendingSizes(save);
        await sql.RemoveSave(save);
        if (draft.Replaces != null)
            await sql.RemoveSave(save with { Title = draft.Replaces });
        int kept = (await sql.SavesOf(save.Owner)).Count;
        Rules.Require(kept < Limits.UploadsPerUser, Refusal.TooManyUploads, "No more uploads are allowed.");
        await sql.Execute($"""
            UPDATE objects SET pending = 0 WHERE {OfSave};
            UPDATE texture_metadata SET pending = 0 WHERE {OfSave};
            INSERT INTO user_saves (user_id, title, user_name, description, added, last_activity)
            VALUES (@p0, @p1, @p2, @p3, @p4, @p4)
            """, save.Owner, save.Title, draft.UserName, draft.Description, now);
    }

    private static Task DropPendingUpload(this Sql sql, string user) => sql.Execute("""
        DELETE FROM objects WHERE user_id = @p0 AND pending = 1;
        DELETE FROM texture_metadata WHERE user_id = @p0 AND pending = 1
        """, user);

    private static async Task RequireRoomFor(this Sql sql, StoragePath image, int bytes)
    {
        var sizes = await sql.PendingSizes(image.Save);
        sizes[image.Image] = bytes;
        Rules.Require(sizes.Count - 1 <= Limits.ImagesPerSave && sizes.Values.Sum() <= Limits.UploadBytes,
            Refusal.TooLarge, "The save and its images are too large.");
    }

    /// <summary>The bytes of each pending object by name; refuses when no upload of this save has begun.</summary>
    private static async Task<Dictionary<string, int>> PendingSizes(this Sql sql, SaveKey save)
    {
        var objects = await sql.Rows(row => (row.GetString(0), row.GetInt32(1)),
            $"SELECT name, length(content) FROM objects WHERE {OfSave} AND pending = 1", save.Owner, save.Title);
        Rules.Require(objects.Count > 0, Refusal.Invalid, "The save file must be uploaded first.");
        return objects.ToDictionary();
    }
}
