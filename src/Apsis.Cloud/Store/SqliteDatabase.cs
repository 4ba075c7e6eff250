/*
 * Keeps the service's tables in one file, reached through the static Open, which makes the folder,
 * sets the journal mode and adds missing tables before it hands the database out. Reads each open
 * a connection and do not queue, while writes pass one at a time through the semaphore around the
 * base transaction. Dispose lets go of the pooled connections.
 */
using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Apsis.Cloud;

/// <summary>The store in one SQLite file.</summary>
public sealed class SqliteDatabase : Database
{
    // SQLite has one writer at a time; queueing here is much quicker than its own sleep and retry.
    private readonly SemaphoreSlim writer = new(1);
    private readonly string connectionString;

    private SqliteDatabase(string file) => connectionString = new SqliteConnectionStringBuilder { DataSource = file }.ToString();

    protected override string BytesType => "BLOB";

    public static async Task<Database> Open(string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        var database = new SqliteDatabase(file);
        // Run through Read because SQLite cannot switch to WAL inside a transaction.
        await database.Read(sql => sql.Execute("PRAGMA journal_mode = WAL"));
        await database.Write(database.CreateMissingTables);
        return database;
    }

    public override async Task<T> Write<T>(Func<Sql, Task<T>> change)
    {
        await writer.WaitAsync();
        try
        {
            return await base.Write(change);
        }
        finally
        {
            writer.Release();
        }
    }

    protected override async Task<bool> HasColumn(Sql sql, string table, string column) => await sql.First(
        row => row.GetInt64(0), "SELECT count(*) FROM pragma_table_info(@p0) WHERE name = @p1", table, column) > 0;

    public override void Dispose()
    {
        // This connection is never opened; it names the pool to clear, whose idle connections
        // would keep the file open.
        using var connection = new SqliteConnection(connectionString);
        SqliteConnection.ClearPool(connection);
    }

    protected override async Task<DbConnection> Open()
    {
        var connection = new SqliteConnection(connectionString);
        await connection.OpenAsync();
        // Unlike WAL mode, which the file remembers, this setting belongs to the connection, so it
        // is made at every opening.
        await new Sql(connection, null).Execute("PRAGMA synchronous = FULL");
        return connection;
    }
}
