using System.Data.Common;

namespace Apsis.Cloud;

/// <summary>Runs statements on one connection. Values travel only as the parameters @p0, @p1 and so on.</summary>
public sealed class Sql(DbConnection connection, DbTransaction? transaction)
{
    /// <summary>Returns the number of rows changed.</summary>
    public async Task<int> Execute(string statement, params object[] values)
    {
        await using var command = Command(statement, values);
        return await command.ExecuteNonQueryAsync();
    }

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
