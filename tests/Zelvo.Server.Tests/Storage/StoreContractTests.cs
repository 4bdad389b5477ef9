/*
 * Holds the tests that each concrete store must pass; a subclass only supplies the store through
 * OpenStoreAsync. xUnit makes a new instance for every test and runs InitializeAsync before it and
 * DisposeAsync after it, so each test works on the store opened for it. Tests change data through
 * WriteAsync, where one delegate is one transaction, and check it afterwards through ReadAsync.
 * The concurrency tests start several writes at once or hold one open with task signals.
 */
using Zelvo.Server.Storage;

namespace Zelvo.Server.Tests.Storage;

/// <summary>
/// What every store promises the handlers, run on each store: atomic writes, spending that never overdraws,
/// read-change-write of a player under its lock, and claim records that make the second of two copies wait and replay.
/// </summary>
public abstract class StoreContractTests : IAsyncLifetime
{
    private IGameStore store = null!;

    protected abstract Task<IGameStore> OpenStoreAsync();

    public async Task InitializeAsync() => store = await OpenStoreAsync();

    /// <summary>
    /// Subclasses that remove files must call this first, so that the store is closed by then.
    /// </summary>
    public virtual async Task DisposeAsync() => await store.DisposeAsync();

    private async Task<long> NewPlayerAsync(int balance = 0)
    {
        // A random code keeps players in one database apart, as a test may create several.
        var player = new PlayerRecord { InviteCode = Guid.NewGuid().ToString("N")[..8], HeartNum = 5, Coin = 100, Balance = balance, CreatedAt = 1 };
        await store.WriteAsync(async s =>
        {
            await s.InsertPlayerAsync(player);
            return 0;
        });
        // InsertPlayerAsync puts the new id into the record it was given, so it can be read here
        // after the commit.
        return player.Uid;
    }

    private Task<PlayerRecord?> ReadPlayerAsync(long uid) => store.ReadAsync(s => s.FindPlayerAsync(uid)).AsTask();

    [Fact]
    public async Task A_write_that_throws_leaves_nothing_behind()
    {
        var uid = await NewPlayerAsync();
        // The delegate throws after two successful changes, so both the ledger row and the balance
        // must be undone, and the exception must reach the caller unchanged.
        await Assert.ThrowsAsync<InvalidOperationException>(async () => await store.WriteAsync<int>(async s =>
        {
            await s.AddLedgerAsync(uid, 5, "n", "r", LedgerEntry.Credit, 1);
            await s.AddBalanceAsync(uid, 5);
            throw new InvalidOperationException("refused after writing");
        }));

        Assert.Empty(await store.ReadAsync(s => s.ListLedgerAsync(uid, 10)));
        Assert.Equal(0, (await ReadPlayerAsync(uid))!.Balance);
    }

    [Fact]
    public async Task Parallel_spends_take_what_the_balance_holds_and_no_more()
    {
        var uid = await NewPlayerAsync(balance: 1000);
        // Twenty spends of 300 compete for 1000. Three fit (900) and leave 100; a fourth would
        // need 1200. A refused spend returns false instead of throwing.
        var spent = await Task.WhenAll(Enumerable.Range(0, 20).Select(_ => Task.Run(async () =>
            await store.WriteAsync(s => s.TrySpendBalanceAsync(uid, 300)))));

        Assert.Equal(3, spent.Count(ok => ok));
        Assert.Equal(100, (await ReadPlayerAsync(uid))!.Balance);
        await store.WriteAsync(async s =>
        {
            await s.AddBalanceAsync(uid, 50);
            return 0;
        });
        Assert.Equal(150, (await ReadPlayerAsync(uid))!.Balance);
    }

    [Fact]
    public async Task A_player_read_in_a_write_is_held_until_it_commits()
    {
        var uid = await NewPlayerAsync();
        // Each write reads the coins, adds one and stores the whole record. If two could read the
        // same value, one increment would be lost and the total would stay below 100 + 20 = 120.
        await Task.WhenAll(Enumerable.Range(0, 20).Select(_ => Task.Run(async () => await store.WriteAsync(async s =>
        {
            var player = (await s.FindPlayerAsync(uid))!;
            player.Coin++;
            await s.UpdatePlayerAsync(player);
            return 0;
        }))));

        Assert.Equal(120, (await ReadPlayerAsync(uid))!.Coin);
    }

    [Fact]
    public async Task The_second_reservation_of_a_claim_waits_for_the_first_and_gets_its_answer()
    {
        var uid = await NewPlayerAsync();
        // Continuations run asynchronously so that completing a signal inside the write doesn't
        // run the test's next steps there, while the transaction is still open.
        var holding = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var release = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var first = Task.Run(async () => await store.WriteAsync(async s =>
        {
            var stored = await s.ReserveClaimAsync(uid, "/claim", "u-1", 1);
            // Signals only once the reservation is held, so the second write can't get in first.
            holding.TrySetResult();
            await release.Task;
            await s.SaveClaimAnswerAsync(uid, "/claim", "u-1", "first answer");
            return stored;
        }));
        // The time limit turns a write that never gets this far into a failure instead of a hang.
        await holding.Task.WaitAsync(TimeSpan.FromSeconds(30));
        var second = Task.Run(async () => await store.WriteAsync(s => s.ReserveClaimAsync(uid, "/claim", "u-1", 2)));

        Assert.False(second.IsCompleted);
        // Must come before awaiting the first write, which can't finish until it is released.
        release.SetResult();
        // Null tells the first caller that the claim is its own to carry out; the second gets the
        // saved answer to replay.
        Assert.Null(await first);
        Assert.Equal("first answer", await second.WaitAsync(TimeSpan.FromSeconds(30)));
    }

    [Fact]
    public async Task The_second_reservation_of_a_new_device_waits_for_the_first_and_gets_its_owner()
    {
        var uid = await NewPlayerAsync();
        var holding = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var release = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var first = Task.Run(async () => await store.WriteAsync(async s =>
        {
            // Returns null while the device has no owner. The owner is set in the same
            // transaction, so the waiting reservation sees it as soon as this one commits.
            var owner = await s.ReserveDeviceAsync("device-1");
            holding.TrySetResult();
            await release.Task;
            await s.SetDeviceOwnerAsync("device-1", uid);
            return owner;
        }));
        await holding.Task.WaitAsync(TimeSpan.FromSeconds(30));
        var second = Task.Run(async () => await store.WriteAsync(s => s.ReserveDeviceAsync("device-1")));

        Assert.False(second.IsCompleted);
        release.SetResult();
        Assert.Null(await first);
        Assert.Equal(uid, await second.WaitAsync(TimeSpan.FromSeconds(30)));
        Assert.Equal(uid, (await store.ReadAsync(s => s.FindPlayerByDeviceAsync("device-1")))?.Uid);
    }

    [Fact]
    public async Task A_released_claim_can_be_reserved_again_and_other_keys_are_apart()
    {
        var uid = await NewPlayerAsync();
        await store.WriteAsync(async s =>
        {
            // Reserving and releasing in one transaction must leave no trace, so the next
            // reservation gets null again.
            Assert.Null(await s.ReserveClaimAsync(uid, "/claim", "u-1", 1));
            await s.ReleaseClaimAsync(uid, "/claim", "u-1");
            return 0;
        });

        Assert.Null(await store.WriteAsync(s => s.ReserveClaimAsync(uid, "/claim", "u-1", 2)));
        Assert.Null(await store.WriteAsync(s => s.ReserveClaimAsync(uid, "/other", "u-1", 2)));
        // Only one player was created, so uid + 1 belongs to nobody; reserving a claim doesn't
        // need an existing player.
        Assert.Null(await store.WriteAsync(s => s.ReserveClaimAsync(uid + 1, "/claim", "u-1", 2)));
        // This claim was reserved and committed above without an answer. The result is then not
        // null, so a repeat can be told from a first reservation.
        Assert.Equal(string.Empty, await store.WriteAsync(s => s.ReserveClaimAsync(uid, "/claim", "u-1", 3)));
    }

    [Fact]
    public async Task Withdrawals_list_by_player_and_status_newest_first()
    {
        var alice = await NewPlayerAsync();
        var bob = await NewPlayerAsync();
        var ids = new List<long>();
        // Gives ids[0] to Alice under review, ids[1] to Bob under review and ids[2] to Alice as
        // paid. All carry the same times, so "newest first" has to follow from the ids.
        foreach (var (uid, status) in new[] { (alice, WithdrawalRecord.UnderReview), (bob, WithdrawalRecord.UnderReview), (alice, WithdrawalRecord.Paid) })
        {
            ids.Add(await store.WriteAsync(s => s.InsertWithdrawalAsync(new WithdrawalRecord(0, uid, 1, 102, "pp-1", "PayPal", 1000, "$1", "me", status, "", 1, 1))));
        }

        await store.WriteAsync(async s =>
        {
            await s.SetWithdrawalStatusAsync(ids[1], WithdrawalRecord.Rejected, "no", 2);
            return 0;
        });

        // A null status matches every status, and a null player in the next query matches every
        // player. Bob's withdrawal is missing there because it was rejected just before.
        Assert.Equal([ids[2], ids[0]], (await store.ReadAsync(s => s.ListWithdrawalsAsync(alice, null, 10))).Select(w => w.Id));
        Assert.Equal([ids[0]], (await store.ReadAsync(s => s.ListWithdrawalsAsync(null, WithdrawalRecord.UnderReview, 10))).Select(w => w.Id));
        Assert.Equal([ids[2]], (await store.ReadAsync(s => s.ListWithdrawalsAsync(alice, WithdrawalRecord.Paid, 10))).Select(w => w.Id));
        var rejected = (await store.ReadAsync(s => s.FindWithdrawalAsync(ids[1])))!;
        Assert.Equal((WithdrawalRecord.Rejected, "no", 2L), (rejected.Status, rejected.Note, rejected.UpdatedAt));
    }

    [Fact]
    public async Task Daily_counters_boxes_and_tokens_round_trip()
    {
        var uid = await NewPlayerAsync();
        var hash = new byte[] { 1, 2, 3 };
        await store.WriteAsync(async s =>
        {
            await s.AddDailyAsync(uid, "2030-01-07", "won", 2);
            // Adds to the counter instead of replacing it: 2 + 3 gives the 5 expected below.
            await s.AddDailyAsync(uid, "2030-01-07", "won", 3);
            await s.SaveBoxAsync(uid, 5, claimed: false);
            await s.SaveBoxAsync(uid, 10, claimed: false);
            // Saving box 5 again updates it to claimed, which leaves only box 10 in the unclaimed
            // list.
            await s.SaveBoxAsync(uid, 5, claimed: true);
            await s.SetDeviceOwnerAsync("dev", uid);
            await s.IssueTokenAsync(hash, uid, "dev", 1);
            return 0;
        });

        Assert.Equal(5, await store.ReadAsync(s => s.GetDailyAsync(uid, "2030-01-07", "won")));
        // A day without a row counts as 0, not as an error.
        Assert.Equal(0, await store.ReadAsync(s => s.GetDailyAsync(uid, "2030-01-08", "won")));
        Assert.Equal(new Dictionary<string, int> { ["won"] = 5 }, await store.ReadAsync(s => s.GetDailiesAsync(uid, "2030-01-07")));
        Assert.Empty(await store.ReadAsync(s => s.GetDailiesAsync(uid, "2030-01-08")));
        Assert.Equal([10], await store.ReadAsync(s => s.UnclaimedBoxesAsync(uid)));
        // The result has three cases: true for a claimed box, false for an unclaimed one, and null
        // where no box exists, as for level 6.
        Assert.True(await store.ReadAsync(s => s.FindBoxAsync(uid, 5)));
        Assert.Null(await store.ReadAsync(s => s.FindBoxAsync(uid, 6)));
        var owner = (await store.ReadAsync(s => s.FindPlayerByTokenAsync(hash)))!;
        // Until the token is touched, its last use is the time it was issued, here 1.
        // TouchTokenAsync then moves it to 7.
        Assert.Equal((uid, 1L), (owner.Player.Uid, owner.LastUsedAt));
        await store.WriteAsync(async s =>
        {
            await s.TouchTokenAsync(hash, 7);
            return 0;
        });
        Assert.Equal(7L, (await store.ReadAsync(s => s.FindPlayerByTokenAsync(hash)))!.LastUsedAt);
        Assert.Null(await store.ReadAsync(s => s.FindPlayerByTokenAsync([9, 9])));
        Assert.Equal(uid, (await store.ReadAsync(s => s.FindPlayerByDeviceAsync("dev")))!.Uid);
        Assert.Equal("dev", await store.ReadAsync(s => s.DeviceOfTokenAsync(hash)));
    }
}
