/*
 * Runs the inherited store tests against PostgreSQL and adds one test about lost connections. The
 * base class calls OpenStoreAsync before each test, which creates a database in the shared cluster
 * and keeps its connection string. The added test opens a second store on that same database, and
 * its helper uses the string to cut the sessions there.
 */
using Npgsql;
using Zelvo.Server.Storage;

namespace Zelvo.Server.Tests.Storage;

/// <summary>The store contract on a database of its own in the run's PostgreSQL cluster.</summary>
public sealed class PostgresStoreContractTests : StoreContractTests
{
    private string connectionString = string.Empty;

    protected override async Task<IGameStore> OpenStoreAsync()
    {
        connectionString = await (await PostgresCluster.SharedAsync()).CreateDatabaseAsync();
        return await PostgresGameStore.OpenAsync(connectionString);
    }

    [Fact]
    public async Task Reads_and_writes_go_on_after_the_database_ends_every_session()
    {
        // The test needs connectionString, so it relies on the base class having run
        // OpenStoreAsync first.
        await using var store = await PostgresGameStore.OpenAsync(connectionString);
        var player = new PlayerRecord { InviteCode = "drop0001", Coin = 100, CreatedAt = 1 };
        await store.WriteAsync(async s =>
        {
            await s.InsertPlayerAsync(player);
            return 0;
        });
        Assert.NotNull(await store.ReadAsync(s => s.FindPlayerAsync(player.Uid)));

        // What a restart or a failover does to the pooled connections of both kinds.
        await TerminateOtherSessionsAsync();
        var coins = await store.WriteAsync(async s =>
        {
            var locked = (await s.FindPlayerAsync(player.Uid))!;
            locked.Coin += 5;
            await s.UpdatePlayerAsync(locked);
            return locked.Coin;
        });
        // Cutting the sessions again makes the read below meet dead connections too. The expected
        // 105 is 100 + 5, so the write also has to take effect exactly once.
        await TerminateOtherSessionsAsync();

        Assert.Equal((105, 105), (coins, (await store.ReadAsync(s => s.FindPlayerAsync(player.Uid)))!.Coin));
    }

    private async Task TerminateOtherSessionsAsync()
    {
        await using var admin = new NpgsqlConnection(connectionString);
        await admin.OpenAsync();
        await using var terminate = new NpgsqlCommand(
            "SELECT COUNT(pg_terminate_backend(pid)) FROM pg_stat_activity WHERE datname = current_database() AND pid <> pg_backend_pid()", admin);
        // COUNT comes back as a bigint, hence the cast to long. Zero would mean no session was
        // there to end, and the test would prove nothing.
        Assert.True((long)(await terminate.ExecuteScalarAsync())! > 0);
    }
}
