/*
 * Calls StartAppAsync directly on a PostgreSQL store and checks both its outcome and what a later
 * read finds in the database. Start builds the request with fixed time, country and opening
 * amounts, so a test varies only the device, token, permission to create and candidate invite
 * codes.
 */
using Zelvo.Server.Storage;

namespace Zelvo.Server.Tests.Storage;

/// <summary>The app start's database function: a new device is told so before anything is written, and gets a player only when asked to.</summary>
public sealed class PostgresAppStartTests : IAsyncLifetime
{
    /// <summary>
    /// Set by InitializeAsync, which xUnit awaits before the test body; each test has its own
    /// instance.
    /// </summary>
    private PostgresGameStore store = null!;

    /// <summary>
    /// A new database per test keeps device names and invite codes from meeting those of another
    /// test.
    /// </summary>
    public async Task InitializeAsync() => store = await PostgresGameStore.OpenAsync(await (await PostgresCluster.SharedAsync()).CreateDatabaseAsync());

    public async Task DisposeAsync() => await store.DisposeAsync();

    /// <summary>
    /// The token is a one-byte array, and the codes are candidates in order of preference.
    /// </summary>
    private static AppStart Start(string device, byte token, bool create, params string[] codes) =>
        new(device, [token], Now: 1000, create, codes, "NL", Lightning: 30, Coin: 200, Bullion: 5);

    [Fact]
    public async Task A_new_device_writes_nothing_until_it_may_make_a_player_then_signs_in_to_that_one()
    {
        Assert.Equal(new AppStartOutcome(OneStatementStatus.NewDevice, false, null), await store.StartAppAsync(Start("device-a", 1, create: false)));
        Assert.Null(await store.ReadAsync(s => s.FindPlayerByDeviceAsync("device-a")));

        var made = await store.StartAppAsync(Start("device-a", 2, create: true, "CODE0001"));
        // The 5 bullion of the request shows up twice, as Balance and as TotalBullion; the closing
        // 1 is the GameNode.
        Assert.Equal((OneStatementStatus.Done, true, "CODE0001", "NL", 30, 200, 5, 5, 1), (made.Status, made.Made, made.Player!.InviteCode, made.Player.Country,
            made.Player.HeartNum, made.Player.Coin, made.Player.Balance, made.Player.TotalBullion, made.Player.GameNode));

        // Started again, it signs in to the same player; only the newest token is the device's.
        var again = await store.StartAppAsync(Start("device-a", 3, create: false));
        Assert.Equal((OneStatementStatus.Done, false, made.Player.Uid), (again.Status, again.Made, again.Player!.Uid));
        // Token 3 finds the player and token 2 finds none, since the later start replaced it. The
        // casts let a uid and a null share one tuple type.
        Assert.Equal(((long?)made.Player.Uid, (long?)null), await store.ReadAsync(async s =>
            ((await s.FindPlayerByTokenAsync([3]))?.Player.Uid, (await s.FindPlayerByTokenAsync([2]))?.Player.Uid)));
    }

    [Fact]
    public async Task An_invite_code_another_player_holds_moves_on_to_the_next()
    {
        await store.StartAppAsync(Start("device-b", 1, create: true, "TAKEN001"));

        var second = await store.StartAppAsync(Start("device-c", 2, create: true, "TAKEN001", "FREE0001"));

        Assert.Equal(("FREE0001", true), (second.Player!.InviteCode, second.Made));
        // The only candidate is taken, so the call fails with the database's own error, and the
        // read below shows that no player stayed behind.
        await Assert.ThrowsAsync<Npgsql.PostgresException>(async () => await store.StartAppAsync(Start("device-d", 3, create: true, "TAKEN001")));
        Assert.Null(await store.ReadAsync(s => s.FindPlayerByDeviceAsync("device-d")));
    }
}
