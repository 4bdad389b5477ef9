namespace Zelvo.Server.Storage;

/// <summary>
/// Runs the statements on one SQLite connection, at once on the calling thread, so every task is already complete.
/// Each statement is prepared once per connection and reset after use, so that no read outlives its call.
/// </summary>
internal sealed class SqliteStatements(SqliteConnectionLease lease) : IStatementRunner
{
    public bool LocksRows => false;

    public ValueTask RunAsync(string sql, params object?[] values)
    {
        var statement = lease.Statement(sql).BindAll(values);
        try
        {
            statement.Run();
        }
        finally
        {
            statement.Reset();
        }

        return ValueTask.CompletedTask;
    }

    public ValueTask<T?> SingleAsync<T>(string sql, Func<IStoreRow, T> read, params object?[] values) => new(Single(sql, read, values));

    public ValueTask<List<T>> ManyAsync<T>(string sql, Func<IStoreRow, T> read, params object?[] values)
    {
        var statement = lease.Statement(sql).BindAll(values);
        try
        {
            var rows = new List<T>();
            while (statement.Step())
            {
                rows.Add(read(statement));
            }

            return new(rows);
        }
        finally
        {
            statement.Reset();
        }
    }

    public ValueTask<(T? First, bool ThenAnswered)> SingleThenProbeAsync<T>(string first, Func<IStoreRow, T> read, object?[] firstValues, string then, object?[] thenValues) =>
        new((Single(first, read, firstValues), Single(then, static _ => true, thenValues)));

    private T? Single<T>(string sql, Func<IStoreRow, T> read, object?[] values)
    {
        var statement = lease.Statement(sql).BindAll(values);
        try
        {
            return statement.Step() ? read(statement) : default;
        }
        finally
        {
            statement.Reset();
        }
    }
}
