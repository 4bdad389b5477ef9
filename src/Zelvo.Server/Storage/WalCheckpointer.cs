using System.Threading.Channels;
using SQLitePCL;

namespace Zelvo.Server.Storage;

/// <summary>
/// Copies the write-ahead log into the database on a connection of its own, so that the writer does not wait for
/// the copy and its two fsyncs (SQLite's automatic checkpoint ran them inside a commit, stalling a whole batch).
/// A background pass cannot reach the end of a log that keeps growing, and SQLite starts the log anew only once it
/// has been copied to its end; so the writer counts the pages it logs and, past a limit, copies the remainder itself
/// between two batches, after which its next transaction restarts the log.
/// </summary>
internal sealed class WalCheckpointer : IAsyncDisposable
{
    /// <summary>
    /// Logged pages after which the writer finishes the copy (16 MB at 4 KB pages). Each finish holds up one batch
    /// for a few milliseconds of fsync, so this is four times SQLite's automatic checkpoint size.
    /// </summary>
    public const int RestartPages = 4000;

    /// <summary>Past this the writer waits (up to the busy timeout) for a running pass or an old reader rather than let the log grow on.</summary>
    public const int MustRestartPages = 2 * RestartPages;

    private static readonly TimeSpan PassInterval = TimeSpan.FromMilliseconds(20);
    private readonly SqliteConnectionLease connection;
    private readonly Channel<bool> nudges = Channel.CreateBounded<bool>(new BoundedChannelOptions(1)
    {
        FullMode = BoundedChannelFullMode.DropWrite,
        SingleReader = true,
    });

    private readonly Task loop;
    private long pagesSinceRestart;

    public WalCheckpointer(string connectionString, int busyTimeoutMs)
    {
        connection = new SqliteConnectionLease(connectionString, busyTimeoutMs);
        loop = Task.Run(LoopAsync);
    }

    /// <summary>On the writer, after each commit: wakes the background pass and finishes the copy when the log is long.</summary>
    public void AfterCommit(sqlite3 writer)
    {
        nudges.Writer.TryWrite(true);
        raw.sqlite3_db_status(writer, raw.SQLITE_DBSTATUS_CACHE_WRITE, out var written, out _, 1);
        pagesSinceRestart += written;
        if (pagesSinceRestart < RestartPages)
        {
            return;
        }

        // PASSIVE returns BUSY at once while a pass runs; FULL waits for it (busy timeout) and for readers of older snapshots.
        var full = pagesSinceRestart >= MustRestartPages;
        var mode = full ? raw.SQLITE_CHECKPOINT_FULL : raw.SQLITE_CHECKPOINT_PASSIVE;
        if (raw.sqlite3_wal_checkpoint_v2(writer, null, mode, out var logPages, out var copiedPages) == raw.SQLITE_OK && copiedPages == logPages)
        {
            pagesSinceRestart = 0;
        }
        else if (full)
        {
            // A reader that holds on (another process) must not stall every batch: wait again only after another stretch.
            pagesSinceRestart = RestartPages;
        }
    }

    private async Task LoopAsync()
    {
        while (await nudges.Reader.WaitToReadAsync().ConfigureAwait(false))
        {
            nudges.Reader.TryRead(out _);
            raw.sqlite3_wal_checkpoint_v2(connection.Connection.Handle!, null, raw.SQLITE_CHECKPOINT_PASSIVE, out _, out _);
            await Task.Delay(PassInterval).ConfigureAwait(false);
        }
    }

    public async ValueTask DisposeAsync()
    {
        nudges.Writer.TryComplete();
        await loop.ConfigureAwait(false);
        connection.Dispose();
    }
}
