using Npgsql;

namespace Zelvo.Server.Storage;

/// <summary>
/// Runs the statements on one PostgreSQL connection; the data source prepares the frequent ones. In a write session
/// (<c>locking</c>) the transaction is begun here and the player and withdrawal reads take their row locks.
/// Writes whose outcome nobody reads wait in a batch and travel with the next statement that has a result, or with
/// the COMMIT, so that a transaction costs a few round trips rather than one per statement; the BEGIN travels with
/// the first statement. A failure in the batch fails that statement and aborts the transaction as it would have.
/// </summary>
internal sealed class PostgresStatements : IStatementRunner
{
    private readonly NpgsqlConnection connection;
    private readonly List<NpgsqlBatchCommand> pending = [];
    private readonly NpgsqlStoreRow row = new();

    public PostgresStatements(NpgsqlConnection connection, bool locking)
    {
        this.connection = connection;
        LocksRows = locking;
        if (locking)
        {
            pending.Add(new NpgsqlBatchCommand("BEGIN ISOLATION LEVEL READ COMMITTED"));
        }
    }

    public bool LocksRows { get; }

    /// <summary>True once the COMMIT has been sent: from then on a failure leaves the outcome unknown.</summary>
    public bool CommitSent { get; private set; }

    /// <summary>Sends the waiting writes with the COMMIT.</summary>
    public async ValueTask CommitAsync()
    {
        pending.Add(new NpgsqlBatchCommand("COMMIT"));
        CommitSent = true;
        await using var batch = TakeBatch();
        await batch.ExecuteNonQueryAsync().ConfigureAwait(false);
    }

    /// <summary>Drops the waiting writes and ends the transaction, whatever state a failure left it in.</summary>
    public async ValueTask RollbackAsync()
    {
        pending.Clear();
        if (connection.FullState != System.Data.ConnectionState.Open)
        {
            return;
        }

        await using var command = new NpgsqlCommand("ROLLBACK", connection);
        await command.ExecuteNonQueryAsync().ConfigureAwait(false);
    }

    public ValueTask RunAsync(string sql, params object?[] values)
    {
        pending.Add(Command(sql, values));
        return ValueTask.CompletedTask;
    }

    public async ValueTask<T?> SingleAsync<T>(string sql, Func<IStoreRow, T> read, params object?[] values)
    {
        await using var batch = TakeBatch(Command(sql, values));
        await using var reader = await batch.ExecuteReaderAsync().ConfigureAwait(false);
        return await reader.ReadAsync().ConfigureAwait(false) ? read(row.On(reader)) : default;
    }

    public async ValueTask<List<T>> ManyAsync<T>(string sql, Func<IStoreRow, T> read, params object?[] values)
    {
        await using var batch = TakeBatch(Command(sql, values));
        await using var reader = await batch.ExecuteReaderAsync().ConfigureAwait(false);
        var rows = new List<T>();
        while (await reader.ReadAsync().ConfigureAwait(false))
        {
            rows.Add(read(row.On(reader)));
        }

        return rows;
    }

    public async ValueTask<(T? First, bool ThenAnswered)> SingleThenProbeAsync<T>(
        string first, Func<IStoreRow, T> read, object?[] firstValues, string then, object?[] thenValues)
    {
        await using var batch = TakeBatch(Command(first, firstValues));
        batch.BatchCommands.Add(Command(then, thenValues));
        await using var reader = await batch.ExecuteReaderAsync().ConfigureAwait(false);
        var found = await reader.ReadAsync().ConfigureAwait(false) ? read(row.On(reader)) : default;
        await reader.NextResultAsync().ConfigureAwait(false);
        return (found, await reader.ReadAsync().ConfigureAwait(false));
    }

    /// <summary>A statement with its values; a null travels as a text null (the statements cast where the type matters).</summary>
    internal static NpgsqlBatchCommand Command(string sql, object?[] values)
    {
        var command = new NpgsqlBatchCommand(sql);
        foreach (var value in values)
        {
            command.Parameters.Add(value is null ? new NpgsqlParameter { Value = DBNull.Value, NpgsqlDbType = NpgsqlTypes.NpgsqlDbType.Text } : new NpgsqlParameter { Value = value });
        }

        return command;
    }

    /// <summary>The waiting writes, then <paramref name="last"/> if given, as one batch to send.</summary>
    private NpgsqlBatch TakeBatch(NpgsqlBatchCommand? last = null)
    {
        var batch = new NpgsqlBatch(connection);
        foreach (var command in pending)
        {
            batch.BatchCommands.Add(command);
        }

        pending.Clear();
        if (last is not null)
        {
            batch.BatchCommands.Add(last);
        }

        return batch;
    }
}
