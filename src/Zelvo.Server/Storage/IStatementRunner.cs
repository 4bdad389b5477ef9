namespace Zelvo.Server.Storage;

/// <summary>
/// How one store's driver runs the statements of <see cref="StoreSql"/> for a session: SQLite at once on the calling
/// thread, PostgreSQL in batches that travel with the next statement whose result is read.
/// </summary>
internal interface IStatementRunner
{
    /// <summary>True in a PostgreSQL write session, whose player and withdrawal reads take their row locks.</summary>
    bool LocksRows { get; }

    /// <summary>A write whose outcome nobody reads; it may wait to travel with the next statement, and fails there.</summary>
    ValueTask RunAsync(string sql, params object?[] values);

    /// <summary>The first row read by <paramref name="read"/>, or default when there is none.</summary>
    ValueTask<T?> SingleAsync<T>(string sql, Func<IStoreRow, T> read, params object?[] values);

    ValueTask<List<T>> ManyAsync<T>(string sql, Func<IStoreRow, T> read, params object?[] values);

    /// <summary>
    /// <paramref name="first"/>'s first row, and whether <paramref name="then"/> (run after it) answered a row, in one
    /// trip where the driver can.
    /// </summary>
    ValueTask<(T? First, bool ThenAnswered)> SingleThenProbeAsync<T>(string first, Func<IStoreRow, T> read, object?[] firstValues, string then, object?[] thenValues);
}
