/*
 * Supplies what the shared Database code needs from PostgreSQL: connections, the type name for
 * bytes and a way to look up columns. Open is the way in; it creates the data source, then brings
 * the schema up to date under a lock before handing the database out.
 */
using System.Data.Common;
using Npgsql;

namespace Apsis.Cloud.Server;

/// <summary>The store in PostgreSQL, which any number of instances may share.</summary>
public sealed class PostgresDatabase : Database
{
    /// <summary>
    /// Instances only wait for each other if they lock the same number, so it must stay equal
    /// across them.
    /// </summary>
    private const long SchemaLock = 0x4170736973;

    private const string ColumnTypes =
        "SELECT data_type FROM information_schema.columns WHERE table_schema = current_schema() AND table_name = @p0";

    private readonly NpgsqlDataSource source;

    private PostgresDatabase(string connectionString) => source = NpgsqlDataSource.Create(connectionString);

    protected override string BytesType => "BYTEA";

    public static async Task<Database> Open(string connectionString)
    {
        var database = new PostgresDatabase(connectionString);
        await database.Write(async sql =>
        {
            // Instances that start together would otherwise trip over each other's new tables.
            await sql.Execute("SELECT pg_advisory_xact_lock(@p0)", SchemaLock);
            await database.CreateMissingTables(sql);
            // Counts were once kept in 32 bits.
            string? counts =
                await sql.First(row => row.GetString(0), $"{ColumnTypes} AND column_name = 'downloads'", "user_saves");
            // The downloads column stands for all three counts. After the change its type reads
            // "bigint", so later starts skip this step.
            if (counts == "integer")
            {
                await sql.Execute("""
                    ALTER TABLE user_saves ALTER COLUMN votes TYPE BIGINT, ALTER COLUMN flags TYPE BIGINT,
                        ALTER COLUMN downloads TYPE BIGINT
                    """);
            }
        });
        return database;
    }

    public override void Dispose() => source.Dispose();

    /// <summary>
    /// A column that does not exist yields no row, hence null and false.
    /// </summary>
    protected override async Task<bool> HasColumn(Sql sql, string table, string column) =>
        await sql.First(row => row.GetString(0), $"{ColumnTypes} AND column_name = @p1", table, column) != null;

    protected override async Task<DbConnection> Open() => await source.OpenConnectionAsync();
}
