/*
 * Measures how long a browse request takes from client to server and back, against a temporary
 * SQLite database filled with generated saves. Browse owns the folder and reports the percentile;
 * TimeBrowsing opens the database, starts the server, signs in and times the requests one after
 * another.
 */
using System.Diagnostics;
using Apsis.Cloud;
using Apsis.Cloud.Server;

namespace Apsis.Lab;

internal static class CloudBenchmark
{
    private const int Saves = 100_000;
    private const int WarmUp = 100, Requests = 400;

    /// <summary>The 95th percentile of the browse query over HTTP on loopback, every field and direction in turn.</summary>
    [Benchmark("cloud")]
    private static void Browse()
    {
        var folder = Directory.CreateTempSubdirectory("apsis-bench-");
        try
        {
            // Waiting for the result also waits for the server and database to be disposed, which
            // must come before the folder is deleted.
            double[] times = Task.Run(() => TimeBrowsing(Path.Combine(folder.FullName, "sharing.db"))).Result;
            // With 400 counted requests the index is 380, the 381st fastest, which leaves 19
            // slower ones.
            Bench.Report("cloud.browse_ms", times.Skip(WarmUp).Order().ElementAt(Requests * 95 / 100), "ms");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static async Task<double[]> TimeBrowsing(string file)
    {
        using var database = await SqliteDatabase.Open(file);
        await database.Write(Fill);
        await using var server = await CloudServer.Start(new SharingService(database, new ServiceOptions()));
        var cloud = new HttpCloud(server.Address, IdentityToken.Create());
        await cloud.SignIn();

        string[] fields = [SortFields.Downloads, SortFields.Votes, SortFields.Timestamp];
        var times = new double[WarmUp + Requests];
        for (int i = 0; i < times.Length; i++)
        {
            long start = Stopwatch.GetTimestamp();
            // Three fields and two directions repeat every six requests, so each pairing comes up.
            var saves = await cloud.Browse(fields[i % fields.Length], ascending: i % 2 == 0);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            LabFailure.Unless(saves.Count == Limits.BrowseRows, "the query came back short");
        }

        return times;
    }

    /// <summary>
    /// Integer division gives rows 3, 4 and 5 the same author, and the remainders scatter the votes
    /// over 0 to 499 and the downloads over 0 to 19999.
    /// </summary>
    private static Task Fill(Sql sql) => sql.Execute("""
        WITH RECURSIVE numbers(n) AS (SELECT 1 UNION ALL SELECT n + 1 FROM numbers WHERE n < @p0)
        INSERT INTO user_saves (user_id, title, user_name, description, votes, downloads, added, last_activity)
        SELECT printf('%032x', n / 3), 'System ' || n, 'Author ' || (n / 3), hex(zeroblob(100)),
            n * 7919 % 500, n * 104729 % 20000, n * 60000, n * 60000 FROM numbers
        """, Saves);
}
