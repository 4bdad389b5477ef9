/*
 * Starts six servers, and separately opens six stores, against one fresh database at the same
 * moment, once on SQLite and once on PostgreSQL. Both tests build a settings dictionary for the
 * store kind, launch all six before awaiting any, then dispose the ones that came up before
 * deleting the temporary folder. The last test opens a single SQLite store and checks the Unix
 * modes of its folder and files.
 */
using Microsoft.Extensions.Configuration;
using Zelvo.Server.Tests.Support;

namespace Zelvo.Server.Tests.Storage;

/// <summary>Servers started at once on a fresh database all come up: the schema steps run once, whoever runs them.</summary>
public sealed class ConcurrentStartTests
{
    /// <summary>
    /// Also the size of the barrier below: with fewer openers than participants, SignalAndWait
    /// would block forever.
    /// </summary>
    private const int Servers = 6;

    [Theory]
    [InlineData(StoreKind.Sqlite)]
    [InlineData(StoreKind.Postgres)]
    public async Task Six_servers_started_at_once_on_a_fresh_database_all_serve(StoreKind store)
    {
        var folder = Directory.CreateTempSubdirectory("zelvo-starts-").FullName;
        var settings = new Dictionary<string, string?> { ["Protocol:Key"] = TestServer.Key };
        if (store == StoreKind.Postgres)
        {
            settings["Storage:Provider"] = "postgres";
            settings["Storage:ConnectionString"] = await (await PostgresCluster.SharedAsync()).CreateDatabaseAsync();
        }
        else
        {
            // Nothing here creates the "data" folder, so the servers begin with neither folder nor
            // file.
            settings["Storage:Database"] = Path.Combine(folder, "data", "zelvo.db");
        }

        // ToArray runs the lazy query once; without it, each later enumeration would start six
        // more servers.
        var starts = Enumerable.Range(0, Servers).Select(_ => ServerProcess.StartAsync(settings)).ToArray();
        try
        {
            // WhenAll completes only when all six have ended, even if one fails, so the finally
            // block finds no start still pending.
            await Task.WhenAll(starts);
            foreach (var started in starts)
            {
                using var client = new GameClient((await started).BaseUrl, TestServer.Key);
                var player = await client.NewPlayerAsync();
                Assert.Equal(1, (await client.UserInfoAsync(player)).Int("gameNode"));
            }
        }
        finally
        {
            // Awaiting a failed start here would throw again and skip the remaining clean-up.
            foreach (var start in starts.Where(s => s.IsCompletedSuccessfully))
            {
                await (await start).DisposeAsync();
            }

            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The stores themselves, released by one barrier, so that their schema steps truly race.</summary>
    [Theory]
    [InlineData(StoreKind.Sqlite)]
    [InlineData(StoreKind.Postgres)]
    public async Task Six_stores_opened_at_the_same_instant_all_open(StoreKind store)
    {
        var folder = Directory.CreateTempSubdirectory("zelvo-opens-").FullName;
        var values = new Dictionary<string, string?> { ["Storage:Database"] = Path.Combine(folder, "zelvo.db") };
        if (store == StoreKind.Postgres)
        {
            values["Storage:Provider"] = "postgres";
            values["Storage:ConnectionString"] = await (await PostgresCluster.SharedAsync()).CreateDatabaseAsync();
        }

        var settings = new ConfigurationBuilder().AddInMemoryCollection(values).Build();
        using var barrier = new Barrier(Servers);
        // Each opener blocks its thread at the barrier; LongRunning hints at a thread outside the
        // pool, so the six need not wait for the pool to grow.
        var opens = Enumerable.Range(0, Servers).Select(_ => Task.Factory.StartNew(() =>
        {
            barrier.SignalAndWait();
            return Zelvo.Server.Storage.GameStoreFactory.OpenAsync(settings).GetAwaiter().GetResult();
        }, TaskCreationOptions.LongRunning)).ToArray();
        try
        {
            await Task.WhenAll(opens);
        }
        finally
        {
            foreach (var open in opens.Where(o => o.IsCompletedSuccessfully))
            {
                await (await open).DisposeAsync();
            }

            // Pooled connections can hold the file open after the stores are disposed, so they are
            // dropped before the folder goes.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public async Task The_sqlite_file_and_its_folder_are_for_their_owner_only()
    {
        var folder = Directory.CreateTempSubdirectory("zelvo-modes-").FullName;
        try
        {
            // The "new" folder does not exist yet, so its mode comes from the store and not from
            // the temporary folder.
            var file = Path.Combine(folder, "new", "zelvo.db");
            await using var store = new Zelvo.Server.Storage.SqliteGameStore(file);
            await store.WriteAsync(async s =>
            {
                await s.AddBalanceAsync(1, 1);
                return true;
            });

            // The log and shared-memory files too, while the store has them open.
            var parts = Directory.GetFiles(Path.GetDirectoryName(file)!);
            // Without this check, the mode test below could pass on the main file alone.
            Assert.Contains(file + "-wal", parts);
            // Exact equality: 0700 for the folder and 0600 for each file, so one extra group or
            // other bit fails.
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(Path.GetDirectoryName(file)!));
            Assert.All(parts, part => Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(part)));
        }
        finally
        {
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }
}
