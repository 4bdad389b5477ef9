using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Zelvo.Server.Storage;

/// <summary>
/// SQLite in WAL mode: readers use pooled connections side by side; one writer connection, taken in turn, runs each
/// write as an IMMEDIATE transaction. The busy timeout covers a second process (the operator command).
/// </summary>
public sealed class SqliteGameStore : IGameStore
{
    private const int BusyTimeoutMs = 5000;
    private readonly string connectionString;
    private readonly SemaphoreSlim writeTurn = new(1, 1);
    private readonly SqliteConnectionLease writer;
    private readonly ConcurrentBag<SqliteConnectionLease> readers = [];
    private bool disposed;

    public SqliteGameStore(string databaseFile)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(databaseFile));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = databaseFile,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            DefaultTimeout = BusyTimeoutMs / 1000,
        }.ToString();
        writer = new SqliteConnectionLease(connectionString, BusyTimeoutMs);
        SchemaMigrations.Apply(writer.Connection);
    }

    public string DatabaseFile => new SqliteConnectionStringBuilder(connectionString).DataSource;

    public ValueTask<T> ReadAsync<T>(Func<IStoreSession, T> work, CancellationToken cancellationToken = default)
    {
        ArgumentNullException.ThrowIfNull(work);
        ObjectDisposedException.ThrowIf(disposed, this);
        if (!readers.TryTake(out var lease))
        {
            lease = new SqliteConnectionLease(connectionString, BusyTimeoutMs);
        }

        try
        {
            return ValueTask.FromResult(work(new SqliteStoreSession(lease)));
        }
        finally
        {
            readers.Add(lease);
        }
    }

    public async ValueTask<T> WriteAsync<T>(Func<IStoreSession, T> work, CancellationToken cancellationToken = default)
    {
        ArgumentNullException.ThrowIfNull(work);
        ObjectDisposedException.ThrowIf(disposed, this);
        await writeTurn.WaitAsync(cancellationToken).ConfigureAwait(false);
        try
        {
            using var transaction = writer.Connection.BeginTransaction(deferred: false);
            writer.Transaction = transaction;
            try
            {
                var result = work(new SqliteStoreSession(writer));
                transaction.Commit();
                return result;
            }
            finally
            {
                writer.Transaction = null;
            }
        }
        finally
        {
            writeTurn.Release();
        }
    }

    public async ValueTask DisposeAsync()
    {
        if (disposed)
        {
            return;
        }

        await writeTurn.WaitAsync().ConfigureAwait(false);
        disposed = true;
        writer.Dispose();
        while (readers.TryTake(out var lease))
        {
            lease.Dispose();
        }

        writeTurn.Release();
        writeTurn.Dispose();
    }
}
