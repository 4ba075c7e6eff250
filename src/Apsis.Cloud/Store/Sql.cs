using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Apsis.Cloud;

/// <summary>Runs statements on one connection. Values travel only as the parameters @p0, @p1 and so on.</summary>
public sealed class Sql(DbConnection connection, DbTransaction? transaction)
{
    private const long StoreLock = 0x4170736974;

    /// <summary>Returns the number of rows changed.</summary>
    public async Task<int> Execute(string statement, params object[] values)
    {
        await using var command = Command(statement, values);
        return await command.ExecuteNonQueryAsync();
    }

    /// <summary>
    /// Runs a statement that writes one row, whose last value is the bytes of a stream, copied in pieces rather than whole.
    /// </summary>
    public async Task WriteBytes(string table, string column, string statement, Stream bytes, params object[] values)
    {
        if (connection is not SqliteConnection sqlite)
        {
            await Execute(statement, [.. values, bytes]);
            return;
        }

        // SQLite binds a value only whole; instead the row gets room of the right size, which is then filled.
        string last = $"@p{values.Length}";
        long row = await First(found => found.GetInt64(0),
            statement.Replace(last, $"zeroblob({last})") + " RETURNING rowid", [.. values, bytes.Length - bytes.Position]);
        await using var target = new SqliteBlob(sqlite, table, column, row);
        await bytes.CopyToAsync(target);
    }

    /// <summary>
    /// Makes every other transaction that holds the store wait until this one ends, on whichever instance it runs, so that a
    /// check of the whole store and the write that follows are one step. SQLite has but one writer at a time anyway.
    /// </summary>
    public Task HoldStore() =>
        connection is SqliteConnection ? Task.CompletedTask : Execute("SELECT pg_advisory_xact_lock(@p0)", StoreLock);

    public async Task<IReadOnlyList<T>> Rows<T>(Func<DbDataReader, T> read, string statement, params object[] values)
    {
        await using var command = Command(statement, values);
        await using var reader = await command.ExecuteReaderAsync();
        var rows = new List<T>();
        while (await reader.ReadAsync())
            rows.Add(read(reader));
        return rows;
    }

    public async Task<T?> First<T>(Func<DbDataReader, T> read, string statement, params object[] values) =>
        await Rows(read, statement, values) is [var first, ..] ? first : default;

    private DbCommand Command(string statement, object[] values)
    {
        var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = statement;
        for (int i = 0; i < values.Length; i++)
        {
            var parameter = command.CreateParameter();
            parameter.ParameterName = $"@p{i}";
            parameter.Value = values[i];
            command.Parameters.Add(parameter);
        }
        return command;
    }
}
