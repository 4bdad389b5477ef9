using System.Data;
using Npgsql;

namespace Zelvo.Server.Storage;

/// <summary>
/// PostgreSQL for several server instances on one database. Each write is its own READ COMMITTED transaction on a
/// pooled connection; the session's row locks and conditional updates keep it correct beside writers elsewhere. A
/// write the database aborted to break a deadlock or a serialization conflict runs again from the start.
/// </summary>
public sealed class PostgresGameStore : IGameStore
{
    private const int MaxAttempts = 5;
    private readonly NpgsqlDataSource dataSource;

    private PostgresGameStore(NpgsqlDataSource dataSource) => this.dataSource = dataSource;

    /// <summary>Connects with <paramref name="connectionString"/> and applies the schema steps still missing.</summary>
    public static async Task<PostgresGameStore> OpenAsync(string connectionString, CancellationToken cancellationToken = default)
    {
        var builder = new NpgsqlConnectionStringBuilder(connectionString);
        if (builder.MaxAutoPrepare == 0)
        {
            builder.MaxAutoPrepare = 64;
        }

        var dataSource = NpgsqlDataSource.Create(builder.ConnectionString);
        try
        {
            await PostgresSchema.ApplyAsync(dataSource, cancellationToken).ConfigureAwait(false);
        }
        catch
        {
            await dataSource.DisposeAsync().ConfigureAwait(false);
            throw;
        }

        return new PostgresGameStore(dataSource);
    }

    public async ValueTask<T> ReadAsync<T>(Func<IStoreSession, ValueTask<T>> work, CancellationToken cancellationToken = default)
    {
        ArgumentNullException.ThrowIfNull(work);
        await using var connection = await dataSource.OpenConnectionAsync(cancellationToken).ConfigureAwait(false);
        return await work(new PostgresStoreSession(connection, locking: false)).ConfigureAwait(false);
    }

    public async ValueTask<T> WriteAsync<T>(Func<IStoreSession, ValueTask<T>> work, CancellationToken cancellationToken = default)
    {
        ArgumentNullException.ThrowIfNull(work);
        for (var attempt = 1; ; attempt++)
        {
            await using var connection = await dataSource.OpenConnectionAsync(cancellationToken).ConfigureAwait(false);
            await using var transaction = await connection.BeginTransactionAsync(IsolationLevel.ReadCommitted, cancellationToken).ConfigureAwait(false);
            try
            {
                var result = await work(new PostgresStoreSession(connection, locking: true)).ConfigureAwait(false);
                await transaction.CommitAsync(cancellationToken).ConfigureAwait(false);
                return result;
            }
            catch (PostgresException ex) when (attempt < MaxAttempts && ex.SqlState is PostgresErrorCodes.DeadlockDetected or PostgresErrorCodes.SerializationFailure)
            {
                // Rolled back by disposal; the next attempt starts a fresh transaction.
            }
        }
    }

    public ValueTask DisposeAsync() => dataSource.DisposeAsync();
}
