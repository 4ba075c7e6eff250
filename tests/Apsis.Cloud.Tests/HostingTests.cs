/*
 * Runs the sharing server as a child process and checks what outlives it: acknowledged writes
 * after a kill, a database shared by two instances, and the exit code and output of a start that
 * ends early. ServerProcess.Start waits for the server's greeting and Connect builds clients on
 * the address in it, while Run waits for a process that ends by itself. Two tests start no process
 * but open an old table layout or start a rig beside leftover upload files. Output is gathered by
 * handlers under a lock, so tests kill the server before they read it.
 */
using System.Diagnostics;
using System.Text;
using Apsis.Cloud.Server;

namespace Apsis.Cloud.Tests;

/// <summary>The server as its own process.</summary>
public class HostingTests
{
    [Fact]
    public async Task NothingAcknowledgedIsLostWhenTheServerIsKilledAndNoTokenIsLogged()
    {
        var folder = Directory.CreateTempSubdirectory("apsis-cloud");
        string file = Path.Combine(folder.FullName, "sharing.db"), token = IdentityToken.Create();
        SaveKey save;
        int acknowledged = 0;
        using (var server = await ServerProcess.Start("--sqlite", file))
        {
            var ada = await User.SignIn(server.Connect(token));
            save = await ada.Share("Kept", "the scene", "a.jpg");
            // Ends only by an exception. The count rises after an answer has come back, so if the
            // kill cuts off the 31st request, 30 are acknowledged and 30 or 31 downloads are
            // right: that last one may have been stored unanswered.
            async Task CountUntilKilled()
            {
                for (; ; acknowledged++)
                {
                    var fan = await User.SignIn(server.Connect(IdentityToken.Create()));
                    var counting = fan.Cloud.CountDownload(save);
                    if (acknowledged == 30)
                        server.Kill();
                    await counting;
                }
            }
            await Rig.Refused(Refusal.Unavailable, CountUntilKilled());
            Assert.DoesNotContain(token, server.Output);
        }

        using (var server = await ServerProcess.Start("--sqlite", file))
        {
            var ada = await User.SignIn(server.Connect(token));
            Assert.Equal(save.Owner, ada.Id);
            Assert.InRange((await ada.Cloud.ReadSave(save))!.Downloads, acknowledged, acknowledged + 1);
            Assert.Equal(("the scene", "a.jpg"), (await ada.Fetch(save.FilePath), await ada.Fetch(save.ImagePath("a.jpg"))));
            await Rig.Refused(Refusal.NotOwner, ada.Cloud.Put("DLC/hdmoon", [1]));
            await Rig.Refused(Refusal.NotSignedIn, server.Connect(IdentityToken.Create()).Browse(SortFields.Votes, false));
            server.Kill();
            Assert.DoesNotContain(token, server.Output);
        }
        Assert.All(folder.GetFiles(), stored => Assert.DoesNotContain(token, File.ReadAllText(stored.FullName)));
        folder.Delete(recursive: true);
    }

    [PostgresFact]
    public async Task InstancesShareOneDatabase()
    {
        string database = await Rig.EmptyPostgres(), token = IdentityToken.Create();
        var servers = await Task.WhenAll(
            ServerProcess.Start("--postgres", database), ServerProcess.Start("--postgres", database));
        using ServerProcess first = servers[0], second = servers[1];
        // One token signs in at both servers, so here and there are the same user, and the save
        // staged through one can be published through the other.
        User here = await User.SignIn(first.Connect(token)), there = await User.SignIn(second.Connect(token));

        var save = await here.Stage("Split", "the scene");
        await there.Publish(save);
        // Fifty new users vote at once, 25 through each server, so an update lost between the two
        // would show as a lower total.
        await Task.WhenAll(Enumerable.Range(0, 50).Select(async i =>
            await (await User.SignIn(servers[i % 2].Connect(IdentityToken.Create()))).Cloud.Toggle(save, Mark.Vote)));
        // With the first server gone, the votes and the scene must come from the shared database.
        first.Kill();

        Assert.Equal(50, (await there.Cloud.ReadSave(save))!.Votes);
        Assert.Equal("the scene", await there.Fetch(save.FilePath));
    }

    [Theory, EveryRig(Directly = true)]
    public async Task AStoreFromAnEarlierVersionIsBroughtUpToDate(string kind)
    {
        // The layout to upgrade from: objects has no size column, and downloads is an INTEGER,
        // which PostgreSQL keeps in 32 bits. BYTES and ZEROS are filled in below with what the two
        // databases write differently.
        const string Earlier = """
            CREATE TABLE user_saves (
                user_id TEXT NOT NULL, title TEXT NOT NULL, user_name TEXT NOT NULL, description TEXT NOT NULL,
                votes INTEGER NOT NULL DEFAULT 0, flags INTEGER NOT NULL DEFAULT 0, downloads INTEGER NOT NULL DEFAULT 0,
                added BIGINT NOT NULL, last_activity BIGINT NOT NULL, PRIMARY KEY (user_id, title));
            CREATE TABLE objects (
                user_id TEXT NOT NULL, title TEXT NOT NULL, pending INTEGER NOT NULL, name TEXT NOT NULL,
                content BYTES NOT NULL, PRIMARY KEY (user_id, title, pending, name));
            INSERT INTO objects VALUES ('u', 't', 1, '', ZEROS);
            """;
        var folder = Directory.CreateTempSubdirectory("apsis-cloud");
        Database database;
        if (kind == "sqlite")
        {
            string file = Path.Combine(folder.FullName, "sharing.db");
            await using (var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={file};Pooling=false"))
            {
                await connection.OpenAsync();
                await new Sql(connection, null).Execute(Earlier.Replace("BYTES", "BLOB").Replace("ZEROS", "zeroblob(700)"));
            }
            database = await SqliteDatabase.Open(file);
        }
        else
        {
            string connection = await Rig.EmptyPostgres();
            await using (var source = Npgsql.NpgsqlDataSource.Create(connection))
            {
                string earlier = Earlier.Replace("BYTES", "BYTEA").Replace("ZEROS", "decode(repeat('00', 700), 'hex')");
                await source.CreateCommand(earlier).ExecuteNonQueryAsync();
            }
            database = await PostgresDatabase.Open(connection);
        }

        using (database)
        {
            // The big number goes to downloads, the seventh column. It exceeds 2,147,483,647, so
            // PostgreSQL takes it only if opening the store widened the column.
            await database.Write(sql => sql.Execute("INSERT INTO user_saves VALUES ('u', 'Big', '', '', 0, 0, @p0, 0, 0)",
                3_000_000_000L));
            // The row from before the upgrade must have got its size: 700 bytes, as inserted
            // above.
            Assert.Equal(700, await database.Read(sql => sql.First(row => row.GetInt64(0), "SELECT sum(size) FROM objects")));
        }
        folder.Delete(recursive: true);
    }

    [Fact]
    public async Task UploadFilesLeftByAKilledServerAreClearedAtTheStart()
    {
        static string Leftover(TimeSpan age)
        {
            string file = Path.Combine(Path.GetTempPath(), $"apsis-upload-{Guid.NewGuid():N}");
            File.WriteAllText(file, "half an upload");
            File.SetLastWriteTimeUtc(file, DateTime.UtcNow - age);
            return file;
        }
        string forsaken = Leftover(TimeSpan.FromDays(2)), recent = Leftover(TimeSpan.FromHours(2));

        // Checked while the server still runs, so the start and not the shutdown removed the older
        // file. The age limit must lie between two hours and two days.
        await using (await Rig.Start("sqlite http"))
            Assert.Equal((false, true), (File.Exists(forsaken), File.Exists(recent)));
        File.Delete(recent);
    }

    /// <summary>
    /// An option comes as two arguments or joined by an equals sign. The first case shows that
    /// --storeCap is not accepted as short for --storeCapMb.
    /// </summary>
    [Theory]
    [InlineData("Unknown option --storeCap", "--storeCap", "0")]
    [InlineData("--uploadsInFlight must be at least 1", "--uploadsInFlight", "0")]
    [InlineData("--uploadsInFlight must be at least 1", "--uploadsInFlight=-1")]
    [InlineData("--pendingHours takes a number", "--pendingHours", "soon")]
    [InlineData("--storeCapMb needs a value", "--storeCapMb")]
    public async Task AServerWithAnUnfitOptionDoesNotStart(string message, params string[] options)
    {
        var (exit, output, errors) = await ServerProcess.Run(options);
        Assert.NotEqual(0, exit);
        Assert.Equal("", output);
        Assert.Contains(message, Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    [Fact]
    public async Task HelpListsTheOptionsAndStartsNothing()
    {
        // Run throws if the process has not ended within its time, so getting an exit code at all
        // shows that no server kept running, despite --urls.
        var (exit, output, _) = await ServerProcess.Run(["--help", "--urls", CloudServer.AnyLocalPort]);
        Assert.Equal(0, exit);
        Assert.Contains("--uploadMinKibPerSecond", output);
        Assert.DoesNotContain("Sharing on", output);
    }

    private sealed class ServerProcess(Process process, Uri address, StringBuilder output) : IDisposable
    {
        /// <summary>All that the server wrote, once it has exited.</summary>
        public string Output
        {
            get
            {
                lock (output)
                    return output.ToString();
            }
        }

        public static async Task<ServerProcess> Start(string option, string value)
        {
            string[] arguments = [typeof(CloudServer).Assembly.Location, "--urls", CloudServer.AnyLocalPort, option, value];
            var start = new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
            var process = Process.Start(start)!;
            // Continuations run apart from the output handler; otherwise the waiting test could go
            // on inside it and hold up the lines that follow.
            var greeting = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
            var output = new StringBuilder();
            void Keep(string? line)
            {
                lock (output)
                    output.AppendLine(line);
            }
            process.ErrorDataReceived += (_, line) => Keep(line.Data);
            process.OutputDataReceived += (_, line) =>
            {
                Keep(line.Data);
                // A null marks the end of the output. If it comes before any line, the start fails
                // with this exception; after a greeting, both Try calls do nothing, as the task is
                // already settled.
                if (line.Data == null)
                    greeting.TrySetException(new IOException("The server did not start."));
                greeting.TrySetResult(line.Data!);
            };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            // The address is what follows the last space of the first line, so the server must
            // print it there, on standard output, before anything else.
            return new ServerProcess(process, new Uri((await greeting.Task).Split(' ')[^1]), output);
        }

        /// <summary>Runs the server to its end, which it must reach by itself within half a minute.</summary>
        public static async Task<(int Exit, string Output, string Errors)> Run(string[] options)
        {
            var start = new ProcessStartInfo("dotnet", [typeof(CloudServer).Assembly.Location, .. options])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            using var process = Process.Start(start)!;
            // Both streams are read from the start, since a process that fills an unread pipe
            // blocks and would not reach its end.
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            using var bound = new CancellationTokenSource(TimeSpan.FromSeconds(30));
            try
            {
                await process.WaitForExitAsync(bound.Token);
            }
            finally
            {
                if (!process.HasExited)
                    process.Kill();
            }
            return (process.ExitCode, await output, await errors);
        }

        public ICloud Connect(string token) => new HttpCloud(address, token);

        public void Kill()
        {
            process.Kill();
            // Waiting without a time limit also waits for the output handlers to reach the end of
            // both streams, which makes Output whole.
            process.WaitForExit();
        }

        public void Dispose()
        {
            // A test may have killed the server already; killing an exited process does nothing.
            Kill();
            process.Dispose();
        }
    }
}
