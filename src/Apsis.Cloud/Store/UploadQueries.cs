/*
 * Takes an upload through its stages as rows with pending = 1, which Publish turns into a visible
 * save by setting them to 0. Stage must receive the save file first, then the images;
 * StageTextures then lists the images, and Publish ends the upload. These three lock the user's
 * row before they check anything, so that one user's requests cannot pass a check together and
 * then both write. The lock lasts as long as the transaction, so each call belongs inside
 * Database.Write.
 */
using System.Text.Json;
using static Apsis.Cloud.Schema;

namespace Apsis.Cloud;

/// <summary>A user's one pending upload, from its first object to the transaction that publishes it.</summary>
internal static class UploadQueries
{
    /// <summary>Stores an object of the pending upload, read from a stream whose length is known.</summary>
    public static async Task Stage(this Sql sql, StoragePath path, Stream content, long now, ServiceOptions limits)
    {
        var (owner, title) = path.Save;
        // Counts what is left to read: a stream of 100 bytes at position 20 stores 80. WriteBytes
        // measures the same way.
        long bytes = content.Length - content.Position;
        await sql.LockUser(owner);
        if (path.IsSaveFile)
        {
            // A new save file starts the upload afresh, so pending rows under any of the user's
            // titles go, images included.
            await sql.DropPendingUpload(owner);
            await sql.Execute("""
                INSERT INTO pending_uploads VALUES (@p0, @p1) ON CONFLICT (user_id) DO UPDATE SET begun = excluded.begun
                """, owner, now);
        }
        else
        {
            await sql.RequireRoomFor(path, bytes);
        }
        await sql.RequireStorage(path, bytes, limits);
        await sql.WriteBytes("objects", "content", """
            INSERT INTO objects (user_id, title, pending, name, size, content) VALUES (@p0, @p1, 1, @p2, @p3, @p4)
            ON CONFLICT (user_id, title, pending, name) DO UPDATE SET size = excluded.size, content = excluded.content
            """, content, owner, title, path.Image, bytes);
    }

    public static async Task StageTextures(this Sql sql, SaveKey save, List<string> images)
    {
        await sql.LockUser(save.Owner);
        var stored = await sql.PendingSizes(save);
        // A list naming an image that is not pending under this title is refused, so a published
        // list cannot point at an object that was never stored.
        Rules.Require(images.All(stored.ContainsKey), Refusal.Invalid, "A listed image was not uploaded.");
        await sql.Execute("""
            INSERT INTO texture_metadata VALUES (@p0, @p1, 1, @p2)
            ON CONFLICT (user_id, title, pending) DO UPDATE SET names = excluded.names
            """, save.Owner, save.Title, JsonSerializer.Serialize(images));
    }

    public static async Task Publish(this Sql sql, SaveKey save, SaveDraft draft, long now)
    {
        await sql.LockUser(save.Owner);
        // Called for its refusal alone: with nothing pending, the old save must not be replaced by
        // an empty one.
        await sql.PendingSizes(save);
        // The old rows must go before the pending ones change to 0, or both would have the same
        // primary key.
        await sql.RemoveSave(save);
        if (draft.Replaces != null)
            await sql.RemoveSave(save with { Title = draft.Replaces });
        // Counted after the removals, so a user at the limit can still replace a save. A refusal
        // here throws, and the transaction brings the removed saves back.
        int kept = (await sql.SavesOf(save.Owner)).Count;
        Rules.Require(kept < Limits.UploadsPerUser, Refusal.TooManyUploads, "No more uploads are allowed.");
        await sql.Execute($"""
            DELETE FROM pending_uploads WHERE user_id = @p0;
            UPDATE objects SET pending = 0 WHERE {OfSave};
            UPDATE texture_metadata SET pending = 0 WHERE {OfSave};
            INSERT INTO user_saves (user_id, title, user_name, description, added, last_activity)
            VALUES (@p0, @p1, @p2, @p3, @p4, @p4)
            """, save.Owner, save.Title, draft.UserName, draft.Description, now);
    }

    /// <summary>Removes the pieces of every upload begun before the given time, and of any that has no beginning.</summary>
    public static Task DropUploadsBegunBefore(this Sql sql, long time) => sql.Execute("""
        DELETE FROM objects WHERE pending = 1 AND user_id NOT IN (SELECT user_id FROM pending_uploads WHERE begun >= @p0);
        DELETE FROM texture_metadata
        WHERE pending = 1 AND user_id NOT IN (SELECT user_id FROM pending_uploads WHERE begun >= @p0);
        DELETE FROM pending_uploads WHERE begun < @p0
        """, time);

    /// <summary>
    /// The user's row in pending_uploads stays, since Stage overwrites its time straight after.
    /// </summary>
    private static Task DropPendingUpload(this Sql sql, string user) => sql.Execute("""
        DELETE FROM objects WHERE user_id = @p0 AND pending = 1;
        DELETE FROM texture_metadata WHERE user_id = @p0 AND pending = 1
        """, user);

    /// <summary>
    /// Refuses an object that would take the user past their quota, or the store past its cap. Uploads of other users wait
    /// from here until the object is written, which must follow in the same transaction.
    /// </summary>
    private static async Task RequireStorage(this Sql sql, StoragePath path, long bytes, ServiceOptions limits)
    {
        var (owner, title) = path.Save;
        await sql.HoldStore();
        // The size of the object this one will overwrite, or 0 when there is none, as First then
        // gives the default.
        long replaced = await sql.First(row => row.GetInt64(0),
            $"SELECT size FROM objects WHERE {OfSave} AND pending = 1 AND name = @p2", owner, title, path.Image);
        // Published and pending objects both count. With 90 bytes held, 30 of them replaced by 50,
        // the user would have 90 - 30 + 50 = 110.
        long own = await sql.First(row => row.GetInt64(0),
            "SELECT coalesce(sum(size), 0) FROM objects WHERE user_id = @p0", owner);
        Rules.Require(own - replaced + bytes <= limits.BytesPerUser, Refusal.TooLarge,
            "Your shared saves and this upload would take more room than each user has.");
        long all = await sql.First(row => row.GetInt64(0), "SELECT coalesce(sum(size), 0) FROM objects");
        Rules.Require(all - replaced + bytes <= limits.StoreBytes, Refusal.Full,
            "The sharing service is full; nothing more can be uploaded for now.");
    }

    private static async Task RequireRoomFor(this Sql sql, StoragePath image, long bytes)
    {
        var sizes = await sql.PendingSizes(image.Save);
        // Putting the new size in by name makes an image sent again count once, at its new size.
        sizes[image.Image] = bytes;
        // The save file is one of the entries, hence the - 1: three entries mean two images. Its
        // bytes do count towards the sum.
        Rules.Require(sizes.Count - 1 <= Limits.ImagesPerSave && sizes.Values.Sum() <= Limits.UploadBytes,
            Refusal.TooLarge, "The save and its images are too large.");
    }

    /// <summary>The bytes of each pending object by name; refuses when no upload of this save has begun.</summary>
    private static async Task<Dictionary<string, long>> PendingSizes(this Sql sql, SaveKey save)
    {
        // Stage refuses images until a save file is pending, so any row found here means that the
        // save file came first. Names are unique within the primary key, so the dictionary meets
        // no duplicates.
        var objects = await sql.Rows(row => (row.GetString(0), row.GetInt64(1)),
            $"SELECT name, size FROM objects WHERE {OfSave} AND pending = 1", save.Owner, save.Title);
        Rules.Require(objects.Count > 0, Refusal.Invalid, "The save file must be uploaded first.");
        return objects.ToDictionary();
    }
}
