namespace Apsis.Cloud;

/// <summary>
/// The tables. Times are milliseconds since 1970 UTC. Rows with pending = 1 belong to an upload that is not published yet;
/// the object with the empty name is the save file, and pending_uploads says when each user's pending upload began.
/// </summary>
internal static class Schema
{
    /// <summary>The condition that picks one save's rows, given its owner and title as the first two values.</summary>
    public const string OfSave = "user_id = @p0 AND title = @p1";

    public static string Tables(string bytesType) => $"""
        CREATE TABLE IF NOT EXISTS users (
            id TEXT PRIMARY KEY, token_hash TEXT NOT NULL UNIQUE, created BIGINT NOT NULL);
        CREATE TABLE IF NOT EXISTS user_saves (
            user_id TEXT NOT NULL, title TEXT NOT NULL, user_name TEXT NOT NULL, description TEXT NOT NULL,
            votes BIGINT NOT NULL DEFAULT 0, flags BIGINT NOT NULL DEFAULT 0, downloads BIGINT NOT NULL DEFAULT 0,
            added BIGINT NOT NULL, last_activity BIGINT NOT NULL,
            PRIMARY KEY (user_id, title));
        CREATE INDEX IF NOT EXISTS saves_by_downloads ON user_saves (downloads, added);
        CREATE INDEX IF NOT EXISTS saves_by_votes ON user_saves (votes, added);
        CREATE INDEX IF NOT EXISTS saves_by_added ON user_saves (added);
        CREATE TABLE IF NOT EXISTS votes (
            user_id TEXT NOT NULL, title TEXT NOT NULL, voter TEXT NOT NULL,
            has_voted INTEGER NOT NULL DEFAULT 0, has_flagged INTEGER NOT NULL DEFAULT 0,
            PRIMARY KEY (user_id, title, voter));
        CREATE TABLE IF NOT EXISTS downloaders (
            user_id TEXT NOT NULL, title TEXT NOT NULL, downloader TEXT NOT NULL,
            PRIMARY KEY (user_id, title, downloader));
        CREATE TABLE IF NOT EXISTS texture_metadata (
            user_id TEXT NOT NULL, title TEXT NOT NULL, pending INTEGER NOT NULL, names TEXT NOT NULL,
            PRIMARY KEY (user_id, title, pending));
        CREATE TABLE IF NOT EXISTS objects (
            user_id TEXT NOT NULL, title TEXT NOT NULL, pending INTEGER NOT NULL, name TEXT NOT NULL,
            content {bytesType} NOT NULL, size BIGINT NOT NULL,
            PRIMARY KEY (user_id, title, pending, name));
        CREATE TABLE IF NOT EXISTS pending_uploads (
            user_id TEXT PRIMARY KEY, begun BIGINT NOT NULL);
        CREATE TABLE IF NOT EXISTS stats (
            name TEXT PRIMARY KEY, count BIGINT NOT NULL, last_seen BIGINT NOT NULL);
        """;

    /// <summary>Gives objects stored before sizes were kept theirs.</summary>
    public const string SizeColumn = """
        ALTER TABLE objects ADD COLUMN size BIGINT NOT NULL DEFAULT 0;
        UPDATE objects SET size = length(content)
        """;

    /// <summary>Made after the columns they name exist.</summary>
    public const string Indexes = """
        CREATE INDEX IF NOT EXISTS objects_by_size ON objects (user_id, size);
        """;
}
