using System.Data.Common;

namespace Apsis.Cloud;

/// <summary>A SQL database that holds the whole state of the service. The statements are the same for every kind.</summary>
public abstract class Database : IDisposable
{
    /// <summary>The column type for bytes.</summary>
    protected abstract string BytesType { get; }

    public async Task<T> Read<T>(Func<Sql, Task<T>> query)
    {
        await using var connection = await Open();
        return await query(new Sql(connection, null));
    }

    /// <summary>Runs a change as one transaction: on disk when this completes, undone when the change throws.</summary>
    public virtual async Task<T> Write<T>(Func<Sql, Task<T>> change)
    {
        await using var connection = await Open();
        await using var transaction = await connection.BeginTransactionAsync();
        var result = await change(new Sql(connection, transaction));
        await transaction.CommitAsync();
        return result;
    }

    public Task Write(Func<Sql, Task> change) => Write(async sql =>
    {
        await change(sql);
        return true;
    });

    public abstract void Dispose();

    protected abstract Task<DbConnection> Open();

    protected async Task CreateMissingTables(Sql sql)
    {
        await sql.Execute(Schema.Tables(BytesType));
        if (!await HasColumn(sql, "objects", "size"))
            await sql.Execute(Schema.SizeColumn);
        await sql.Execute(Schema.Indexes);
    }

    protected abstract Task<bool> HasColumn(Sql sql, string table, string column);
}
