using System.Data.Common;
using System.Text.Json;
using static Apsis.Cloud.Schema;

namespace Apsis.Cloud;

/// <summary>Published saves: their documents, objects, votes and counts.</summary>
internal static class SaveQueries
{
    /// <summary>
    /// ToSave reads these columns by position, so a change to their order must be made there too.
    /// </summary>
    private const string SelectSaves =
        "SELECT user_id, title, user_name, description, votes, flags, added, last_activity, downloads FROM user_saves";

    public static Task<IReadOnlyList<SharedSave>> Browse(this Sql sql, string sortField, bool ascending)
    {
        string direction = ascending ? "ASC" : "DESC";
        // Column names cannot be parameters, so the order is built from fixed text and an unknown
        // field is refused. Votes with ascending false gives "votes DESC, added DESC"; both
        // columns run the same way, so the index on (votes, added) can serve either direction.
        string order = sortField switch
        {
            SortFields.Downloads => $"downloads {direction}, added {direction}",
            SortFields.Votes => $"votes {direction}, added {direction}",
            SortFields.Timestamp => $"added {direction}",
            _ => throw new CloudException(Refusal.Invalid, "Saves cannot be sorted by that field."),
        };
        return sql.Rows(ToSave, $"{SelectSaves} ORDER BY {order} LIMIT {Limits.BrowseRows}");
    }

    public static Task<IReadOnlyList<SharedSave>> SavesOf(this Sql sql, string user) =>
        sql.Rows(ToSave, $"{SelectSaves} WHERE user_id = @p0 ORDER BY added", user);

    public static Task<SharedSave?> FindSave(this Sql sql, SaveKey save) =>
        sql.First(ToSave, $"{SelectSaves} WHERE {OfSave}", save.Owner, save.Title);

    /// <summary>
    /// The names are stored as one JSON array; each becomes a path through the save's ImagePath, in
    /// the stored order. Null means that no list is published.
    /// </summary>
    public static Task<TextureList?> FindTextures(this Sql sql, SaveKey save) => sql.First(
        row => new TextureList([.. JsonSerializer.Deserialize<string[]>(row.GetString(0))!.Select(save.ImagePath)]),
        $"SELECT names FROM texture_metadata WHERE {OfSave} AND pending = 0", save.Owner, save.Title);

    /// <summary>
    /// An object whose upload is still pending is refused as not found, just like a missing one.
    /// </summary>
    public static async Task<byte[]> ReadObject(this Sql sql, StoragePath path) =>
        await sql.First(row => row.GetFieldValue<byte[]>(0),
            $"SELECT content FROM objects WHERE {OfSave} AND pending = 0 AND name = @p2",
            path.Save.Owner, path.Save.Title, path.Image)
        ?? throw new CloudException(Refusal.NotFound, "No such object.");

    /// <summary>
    /// No row means the voter has never marked this save, which reads as neither voted nor flagged.
    /// </summary>
    public static async Task<Vote> FindVote(this Sql sql, SaveKey save, string voter) =>
        await sql.First(row => new Vote(row.GetInt32(0) == 1, row.GetInt32(1) == 1),
            $"SELECT has_voted, has_flagged FROM votes WHERE {OfSave} AND voter = @p2", save.Owner, save.Title, voter)
        ?? new Vote(false, false);

    public static async Task Toggle(this Sql sql, SaveKey save, string voter, Mark mark)
    {
        var (own, total) = mark == Mark.Vote ? ("has_voted", "votes") : ("has_flagged", "flags");
        await sql.HoldSave(save);
        // A first mark inserts 1 and a repeat flips the stored value, since 1 - 1 = 0 and 1 - 0 =
        // 1. RETURNING gives the new value, so a vote taken back returns 0, the change is -1, and
        // 5 votes become 4.
        int change = await sql.First(row => row.GetInt32(0) == 1 ? 1 : -1, $"""
            INSERT INTO votes (user_id, title, voter, {own}) VALUES (@p0, @p1, @p2, 1)
            ON CONFLICT (user_id, title, voter) DO UPDATE SET {own} = 1 - votes.{own} RETURNING {own}
            """, save.Owner, save.Title, voter);
        await sql.Execute($"UPDATE user_saves SET {total} = {Stepped(total, "@p2")} WHERE {OfSave}",
            save.Owner, save.Title, change);
    }

    /// <summary>Counts a user's first download of a save; later ones, until it is uploaded again, change nothing.</summary>
    public static async Task CountDownload(this Sql sql, SaveKey save, string downloader, long now)
    {
        await sql.HoldSave(save);
        // The primary key allows one row per downloader of a save, so this gives 1 for a first
        // download and 0 for a repeat.
        int first = await sql.Execute("INSERT INTO downloaders VALUES (@p0, @p1, @p2) ON CONFLICT DO NOTHING",
            save.Owner, save.Title, downloader);
        if (first > 0)
        {
            await sql.Execute(
                $"UPDATE user_saves SET downloads = {Stepped("downloads", "1")}, last_activity = @p2 WHERE {OfSave}",
                save.Owner, save.Title, now);
        }
    }

    /// <summary>Removes everything published under a title; false when there was no such save.</summary>
    public static async Task<bool> RemoveSave(this Sql sql, SaveKey save)
    {
        // This count alone decides the answer; the other tables are cleared either way.
        int removed = await sql.Execute($"DELETE FROM user_saves WHERE {OfSave}", save.Owner, save.Title);
        // Pending rows must stay: Publish calls this to clear the old save just before it turns
        // the pending rows of the same title into the new one.
        await sql.Execute($"""
            DELETE FROM votes WHERE {OfSave};
            DELETE FROM downloaders WHERE {OfSave};
            DELETE FROM texture_metadata WHERE {OfSave} AND pending = 0;
            DELETE FROM objects WHERE {OfSave} AND pending = 0
            """, save.Owner, save.Title);
        return removed > 0;
    }

    /// <summary>Locks the save's row first, so that a deletion cannot slip in between and leave a mark behind.</summary>
    private static async Task HoldSave(this Sql sql, SaveKey save) =>
        RequireFound(await sql.Execute($"UPDATE user_saves SET flags = flags WHERE {OfSave}", save.Owner, save.Title) > 0);

    /// <summary>A count moved by one either way, which stops at the ends of 64 bits rather than failing the request.</summary>
    public static string Stepped(string count, string change) =>
        $"CASE WHEN ({change} > 0 AND {count} = {long.MaxValue}) OR ({change} < 0 AND {count} = {long.MinValue}) "
        + $"THEN {count} ELSE {count} + {change} END";

    public static void RequireFound(bool found) => Rules.Require(found, Refusal.NotFound, "Document does not exist.");

    private static SharedSave ToSave(DbDataReader row)
    {
        // The key is rebuilt to derive the file path. SharedSave takes the user name before the
        // title, unlike the columns.
        var key = new SaveKey(row.GetString(0), row.GetString(1));
        return new SharedSave(key.Owner, row.GetString(2), key.Title, row.GetString(3), row.GetInt64(4), row.GetInt64(5),
            Time(row.GetInt64(6)), Time(row.GetInt64(7)), key.FilePath, row.GetInt64(8));
    }

    /// <summary>A time past the calendar's ends is shown at its end, so that no stored value can fail a listing.</summary>
    private static DateTimeOffset Time(long milliseconds) => DateTimeOffset.FromUnixTimeMilliseconds(Math.Clamp(milliseconds,
        DateTimeOffset.MinValue.ToUnixTimeMilliseconds(), DateTimeOffset.MaxValue.ToUnixTimeMilliseconds()));
}
