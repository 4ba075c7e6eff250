/*
 * Builds the cloud service on a store of its own so that tests don't see each other's rows. Start
 * opens the database, then the service over it and, for kinds ending in "http", a server in front.
 * Connect and SignInFrom then go through that server if there is one and call the service directly
 * if not, so one test body covers both ways in. Dispose the rig at the end of a test, as it owns
 * the server, the database and the folder.
 */
using Apsis.Cloud.Server;

namespace Apsis.Cloud.Tests;

/// <summary>A fresh, empty service on one kind of store, reached directly or over HTTP.</summary>
public sealed class Rig : IAsyncDisposable
{
    private CloudServer? server;

    /// <summary>Set by scripts/with-postgres.</summary>
    public static string? Postgres => Environment.GetEnvironmentVariable("APSIS_TEST_POSTGRES");

    public static TheoryData<string> Kinds =>
        Postgres == null ? ["sqlite", "sqlite http"] : ["sqlite", "sqlite http", "postgres", "postgres http"];

    public string Folder { get; } = Directory.CreateTempSubdirectory("apsis-cloud").FullName;

    public Database Database { get; private set; } = null!;

    public SharingService Service { get; private set; } = null!;

    /// <summary>
    /// Only for the "http" kinds: without a server this throws, and so does SignInByHand, which
    /// uses it.
    /// </summary>
    public Uri Address => server!.Address;

    public static async Task<Rig> Start(string kind, ServiceOptions? options = null)
    {
        var rig = new Rig();
        rig.Database = kind.StartsWith("postgres")
            ? await PostgresDatabase.Open(await EmptyPostgres())
            : await SqliteDatabase.Open(Path.Combine(rig.Folder, "sharing.db"));
        string packs = Directory.CreateDirectory(Path.Combine(rig.Folder, "packs")).FullName;
        rig.Service = new SharingService(rig.Database, (options ?? new ServiceOptions()) with { PackFolder = packs });
        if (kind.EndsWith("http"))
            rig.server = await CloudServer.Start(rig.Service);
        return rig;
    }

    /// <summary>The connection string of a schema of its own.</summary>
    public static async Task<string> EmptyPostgres()
    {
        // The GUID has 32 hexadecimal digits and no hyphens, so the name needs no quotes in SQL.
        string schema = $"test_{Guid.NewGuid():N}";
        await using var source = Npgsql.NpgsqlDataSource.Create(Postgres!);
        await source.CreateCommand($"CREATE SCHEMA {schema}").ExecuteNonQueryAsync();
        // The search path sends unqualified table names to the new schema, so the same SQL runs on
        // either store.
        return $"{Postgres};Search Path={schema};Maximum Pool Size=20";
    }

    /// <summary>
    /// The request is already running when it is passed in; its exception shows up only when it is
    /// awaited here.
    /// </summary>
    public static async Task Refused(Refusal reason, Task request) =>
        Assert.Equal(reason, (await Assert.ThrowsAsync<CloudException>(() => request)).Reason);

    public ICloud Connect(string token) => server == null ? Service.For(token) : new HttpCloud(server.Address, token);

    public Task<User> NewUser() => User.SignIn(Connect(IdentityToken.Create()));

    /// <summary>Signs a new user in from an address, over HTTP as the proxy passes it on.</summary>
    public Task<string> SignInFrom(string address) => server == null
        ? Service.For(IdentityToken.Create(), address).SignIn()
        : SignInByHand(IdentityToken.Create(), "Bearer", address);

    /// <summary>A sign-in written by hand, as a client other than the game's may write it.</summary>
    public async Task<string> SignInByHand(string token, string scheme, string? from = null)
    {
        using var http = new HttpClient { BaseAddress = Address };
        using var request = new HttpRequestMessage(HttpMethod.Post, Wire.Session);
        request.Headers.TryAddWithoutValidation("Authorization", $"{scheme} {token}");
        if (from != null)
            request.Headers.Add("X-Forwarded-For", from);
        using var response = await http.SendAsync(request);
        string body = await response.Content.ReadAsStringAsync();
        // The token comes back in quotes, which are cut off. A failure's status code is cast
        // straight to Refusal, so the members of Refusal must keep the values of the HTTP statuses
        // they are sent as.
        return response.IsSuccessStatusCode ? body.Trim('"') : throw new CloudException((Refusal)response.StatusCode, body);
    }

    /// <summary>
    /// The text goes into the SQL as it stands, so it may be a table name alone or one followed by
    /// a WHERE clause.
    /// </summary>
    public Task<long> Count(string rows) =>
        Database.Read(sql => sql.First(row => row.GetInt64(0), $"SELECT count(*) FROM {rows}"));

    public async ValueTask DisposeAsync()
    {
        // The server stops first because its requests use the database, and the database closes
        // before the folder that holds the SQLite file is deleted.
        if (server != null)
            await server.DisposeAsync();
        Database.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
