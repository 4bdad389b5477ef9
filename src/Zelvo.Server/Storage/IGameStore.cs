namespace Zelvo.Server.Storage;

/// <summary>
/// The game's storage: SQLite for one server instance, PostgreSQL for several on one database. Reads may run side by
/// side; each write runs in one transaction that holds the contract of <see cref="IStoreSession"/>.
/// </summary>
public interface IGameStore : IAsyncDisposable
{
    ValueTask<T> ReadAsync<T>(Func<IStoreSession, ValueTask<T>> work, CancellationToken cancellationToken = default);

    /// <summary>
    /// Runs <paramref name="work"/> in one transaction, committed when it returns, rolled back when it throws. A store
    /// may run it again after a conflict the database resolved by aborting it, so it must not act outside the session.
    /// </summary>
    ValueTask<T> WriteAsync<T>(Func<IStoreSession, ValueTask<T>> work, CancellationToken cancellationToken = default);
}
