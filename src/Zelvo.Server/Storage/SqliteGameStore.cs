using System.Collections.Concurrent;
using System.Threading.Channels;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Zelvo.Server.Storage;

/// <summary>
/// SQLite in WAL mode: readers use pooled connections side by side; all writes go through one writer connection.
/// Writes waiting at the same moment share one IMMEDIATE transaction (group commit), each inside its own savepoint,
/// so one write's failure rolls back only that write, and no caller hears of success before the commit.
/// Transactions are driven by prepared statements on the writer; nothing there goes through SqliteTransaction.
/// The busy timeout covers a second process (the operator command).
/// </summary>
public sealed class SqliteGameStore : IGameStore
{
    private const int BusyTimeoutMs = 5000;
    private readonly string connectionString;
    private const int MaxBatch = 128;
    private readonly Channel<PendingWrite> writes = Channel.CreateUnbounded<PendingWrite>(new UnboundedChannelOptions { SingleReader = true });
    private readonly SqliteConnectionLease writer;
    private readonly WalCheckpointer checkpointer;
    private readonly Task writerLoop;
    private readonly ConcurrentBag<SqliteConnectionLease> readers = [];
    private bool disposed;

    public SqliteGameStore(string databaseFile)
    {
        OwnerOnlyFiles.Prepare(databaseFile);

        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = databaseFile,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            DefaultTimeout = BusyTimeoutMs / 1000,
        }.ToString();
        writer = new SqliteConnectionLease(connectionString, BusyTimeoutMs, "PRAGMA wal_autocheckpoint = 0;");
        SqliteSchema.Apply(writer.Connection);
        checkpointer = new WalCheckpointer(connectionString, BusyTimeoutMs);
        writerLoop = Task.Run(WriteLoopAsync);
    }

    public string DatabaseFile => new SqliteConnectionStringBuilder(connectionString).DataSource;

    public async ValueTask<T> ReadAsync<T>(Func<IStoreSession, ValueTask<T>> work, CancellationToken cancellationToken = default)
    {
        ArgumentNullException.ThrowIfNull(work);
        ObjectDisposedException.ThrowIf(disposed, this);
        if (!readers.TryTake(out var lease))
        {
            lease = new SqliteConnectionLease(connectionString, BusyTimeoutMs);
        }

        try
        {
            return await work(lease.Session).ConfigureAwait(false);
        }
        finally
        {
            readers.Add(lease);
        }
    }

    public async ValueTask<T> WriteAsync<T>(Func<IStoreSession, ValueTask<T>> work, CancellationToken cancellationToken = default)
    {
        ArgumentNullException.ThrowIfNull(work);
        ObjectDisposedException.ThrowIf(disposed, this);
        var pending = new PendingWriteOf<T>(work);
        ObjectDisposedException.ThrowIf(!writes.Writer.TryWrite(pending), this);

        return await pending.Task.ConfigureAwait(false);
    }

    private async Task WriteLoopAsync()
    {
        var batch = new List<PendingWrite>(MaxBatch);
        var session = writer.Session;
        while (await writes.Reader.WaitToReadAsync().ConfigureAwait(false))
        {
            batch.Clear();
            while (batch.Count < MaxBatch && writes.Reader.TryRead(out var pending))
            {
                batch.Add(pending);
            }

            try
            {
                await RunBatchAsync(batch, session).ConfigureAwait(false);
                foreach (var pending in batch)
                {
                    pending.Complete();
                }

                checkpointer.AfterCommit(writer.Connection.Handle!);
            }
            catch (Exception ex)
            {
                RollBackIfOpen();
                foreach (var pending in batch)
                {
                    pending.Fail(ex);
                }
            }
        }
    }

    private async Task RunBatchAsync(List<PendingWrite> batch, IStoreSession session)
    {
        Control("BEGIN IMMEDIATE");
        foreach (var pending in batch)
        {
            Control("SAVEPOINT w");
            try
            {
                await pending.RunAsync(session).ConfigureAwait(false);
                Control("RELEASE w");
            }
            catch (Exception ex)
            {
                Control("ROLLBACK TO w");
                Control("RELEASE w");
                pending.Error = ex;
            }
        }

        Control("COMMIT");
    }

    private void Control(string sql)
    {
        var statement = writer.Statement(sql);
        try
        {
            statement.Run();
        }
        finally
        {
            statement.Reset();
        }
    }

    /// <summary>Ends a failed batch's transaction; the loop must outlive any failure, or every later write would hang.</summary>
    private void RollBackIfOpen()
    {
        try
        {
            if (raw.sqlite3_get_autocommit(writer.Connection.Handle) == 0)
            {
                Control("ROLLBACK");
            }
        }
        catch (SqliteException)
        {
            // SQLite rolls back by itself when ROLLBACK cannot run; the batch has already been failed.
        }
    }

    public async ValueTask DisposeAsync()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        writes.Writer.TryComplete();
        await writerLoop.ConfigureAwait(false);
        await checkpointer.DisposeAsync().ConfigureAwait(false);
        writer.Dispose();
        while (readers.TryTake(out var lease))
        {
            lease.Dispose();
        }
    }
}
