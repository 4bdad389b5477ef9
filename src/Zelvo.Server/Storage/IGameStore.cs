namespace Zelvo.Server.Storage;

/// <summary>
/// The game's storage. Reads may run side by side; writes run one at a time, each in one transaction.
/// SQLite serves one server instance; a PostgreSQL store would implement the same contract for several.
/// </summary>
public interface IGameStore : IAsyncDisposable
{
    ValueTask<T> ReadAsync<T>(Func<IStoreSession, T> work, CancellationToken cancellationToken = default);

    /// <summary>Runs <paramref name="work"/> in one transaction, committed when it returns, rolled back when it throws.</summary>
    ValueTask<T> WriteAsync<T>(Func<IStoreSession, T> work, CancellationToken cancellationToken = default);
}
