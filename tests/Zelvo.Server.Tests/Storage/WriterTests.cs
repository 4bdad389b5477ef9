using Microsoft.Data.Sqlite;
using Zelvo.Server.Storage;

namespace Zelvo.Server.Tests.Storage;

/// <summary>The store on a temporary file: grouped writes, their savepoints, reads after writes, and the log's bound.</summary>
public sealed class WriterTests : IAsyncLifetime
{
    private readonly string folder = Directory.CreateTempSubdirectory("zelvo-store-test-").FullName;
    private SqliteGameStore store = null!;

    private string DatabaseFile => Path.Combine(folder, "zelvo.db");

    public Task InitializeAsync()
    {
        store = new SqliteGameStore(DatabaseFile);
        return Task.CompletedTask;
    }

    public async Task DisposeAsync()
    {
        await store.DisposeAsync();
        SqliteConnection.ClearAllPools();
        Directory.Delete(folder, recursive: true);
    }

    private static PlayerRecord NewPlayer(string code) => new() { InviteCode = code, HeartNum = 5, Coin = 100, CreatedAt = 1 };

    private async Task<long> InsertPlayerAsync(string code) =>
        await store.WriteAsync(async s =>
        {
            var player = NewPlayer(code);
            await s.InsertPlayerAsync(player);
            return player.Uid;
        });

    [Fact]
    public async Task Writes_that_share_a_commit_roll_back_one_by_one()
    {
        var uid = await InsertPlayerAsync("group");

        // Sent together, so that they land in shared transactions: odd ones write, then fail in three different ways.
        var writes = Enumerable.Range(0, 60).Select(i => store.WriteAsync(async s =>
        {
            await s.AddLedgerAsync(uid, i, "n", "r", 0, i);
            switch (i % 6)
            {
                case 1:
                    throw new InvalidOperationException("refused after writing");
                case 3:
                    var player = (await s.FindPlayerAsync(uid))!;
                    player.Coin = -1; // breaks CHECK (coin >= 0)
                    await s.UpdatePlayerAsync(player);
                    break;
                case 5:
                    await s.InsertPlayerAsync(NewPlayer("group")); // breaks UNIQUE (invite_code)
                    break;
            }

            return i;
        }).AsTask()).ToList();

        foreach (var (write, i) in writes.Select((w, i) => (w, i)))
        {
            if (i % 2 == 0)
            {
                Assert.Equal(i, await write);
            }
            else
            {
                var failure = await Assert.ThrowsAnyAsync<Exception>(() => write);
                Assert.True(i % 6 == 1 ? failure is InvalidOperationException : failure is SqliteException, failure.ToString());
            }
        }

        var amounts = (await store.ReadAsync(s => s.ListLedgerAsync(uid, 100))).Select(e => e.Amount).Order().ToList();
        Assert.Equal(Enumerable.Range(0, 30).Select(i => i * 2), amounts);
        Assert.Equal(100, (await store.ReadAsync(s => s.FindPlayerAsync(uid)))!.Coin);
    }

    [Fact]
    public async Task Every_read_sees_the_writes_committed_before_it()
    {
        var uid = await InsertPlayerAsync("fresh");
        for (var coin = 1; coin <= 50; coin++)
        {
            var expected = coin;
            await store.WriteAsync(async s =>
            {
                var player = (await s.FindPlayerAsync(uid))!;
                player.Coin = expected;
                await s.UpdatePlayerAsync(player);
                await s.AddDailyAsync(uid, "2030-01-07", "won", 1);
                return 0;
            });

            // Reads on pooled connections, each of which stopped its earlier queries after one row.
            var seen = await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => Task.Run(async () =>
                await store.ReadAsync(async s => ((await s.FindPlayerAsync(uid))!.Coin, await s.GetDailyAsync(uid, "2030-01-07", "won"))))));
            Assert.All(seen, pair => Assert.Equal((expected, expected), pair));
        }
    }

    [Fact]
    public async Task The_log_starts_anew_under_writes_that_never_pause()
    {
        // About three restart lengths of log, from writers that keep the queue full so that no pass sees the log's end.
        var page = new byte[64 * 1024];
        var pictures = 3 * WalCheckpointer.RestartPages * 4096 / page.Length;
        var next = -1;
        await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => Task.Run(async () =>
        {
            while (Interlocked.Increment(ref next) is var i && i < pictures)
            {
                await store.WriteAsync(async s =>
                {
                    await s.SavePictureAsync(new UploadedPicture("p" + i, 1, "image/png", page), i);
                    return 0;
                });
            }
        })));

        var logBytes = new FileInfo(DatabaseFile + "-wal").Length;
        // Bounded by the writer's hard limit plus one batch; without the writer's finish the log holds all of it.
        Assert.True(logBytes < (WalCheckpointer.MustRestartPages + WalCheckpointer.RestartPages) * 4096L, $"log {logBytes} bytes");
        Assert.Equal(page.Length, (await store.ReadAsync(s => s.FindPictureAsync("p" + (pictures - 1))))!.Bytes.Length);
    }
}
