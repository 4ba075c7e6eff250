using System.Security.Cryptography;

namespace Apsis.Cloud;

/// <summary>Users and the service's counters.</summary>
internal static class UserQueries
{
    public static Task<string?> FindUser(this Sql sql, string tokenHash) =>
        sql.First(row => row.GetString(0), "SELECT id FROM users WHERE token_hash = @p0", tokenHash);

    /// <summary>Two first sign-ins with one token, at the same moment, get the same id.</summary>
    public static async Task<string> AddUser(this Sql sql, string tokenHash, long now)
    {
        string id = RandomNumberGenerator.GetHexString(Names.UserIdLength, lowercase: true);
        await sql.Execute("INSERT INTO users VALUES (@p0, @p1, @p2) ON CONFLICT (token_hash) DO NOTHING", id, tokenHash, now);
        return (await sql.FindUser(tokenHash))!;
    }

    /// <summary>Makes this user's other uploads and deletions wait for the transaction, whichever instance serves them.</summary>
    public static Task LockUser(this Sql sql, string user) =>
        sql.Execute("UPDATE users SET created = created WHERE id = @p0", user);

    public static Task Count(this Sql sql, string counter, long now) => sql.Execute($"""
        INSERT INTO stats VALUES (@p0, 1, @p1)
        ON CONFLICT (name) DO UPDATE SET count = {SaveQueries.Stepped("stats.count", "1")}, last_seen = @p1
        """, counter, now);
}
