/*
 * Follows gold bars through the wallet: withdrawals take them, the operator command settles the
 * waiting ones, and invitation codes pay them out. Tests act through the client's calls, then read
 * the balance, the exchange record or the wallet to see what was stored. WithdrawAsync and
 * RunCommandAsync build the two kinds of request, and the command gets the test server's own
 * settings. The server is shared by the tests of a derived class, so each test makes its own
 * players and checks only their figures. A new player holds 3000 gold bars, the base for the sums
 * below.
 */
using Microsoft.Extensions.DependencyInjection;
using Zelvo.Server.Operator;
using Zelvo.Server.Tests.Support;
using static Zelvo.Protocol.NetworkCommunicationURL;

namespace Zelvo.Server.Tests.Handlers;

/// <summary>Withdrawals, their review by the operator command, and invitations.</summary>
public abstract class WalletTests(TestServer server)
{
    private GameClient Client => server.Client;

    /// <summary>
    /// Without a uuid each call gets a fresh one and counts as a new request; a test passes its own
    /// to send the same request twice.
    /// </summary>
    private Task<System.Text.Json.JsonElement> WithdrawAsync(Player player, int cardId, string itemId, string account = "me@example.com", string? uuid = null) =>
        Client.CallAsync(player, INTERFACE_SUER_EXCHANGE, new { uuid = uuid ?? GameClient.NewUuid(), receiveAccounts = account, cardId, itemId, languageCode = 0 });

    [Fact]
    public async Task A_withdrawal_takes_the_gold_bars_at_once_and_waits_for_review()
    {
        var player = await Client.NewLinkedPlayerAsync();
        var uuid = GameClient.NewUuid();
        // The uuid is kept because the repeat below must carry the same one to be answered as a
        // replay.
        var answer = await WithdrawAsync(player, 102, "pp-1", uuid: uuid);
        var taken = answer.Ok();
        // The item costs 1000 gold bars, so 3000 - 1000 = 2000 is left while the withdrawal is
        // still undecided.
        Assert.Equal(2000, (await Client.UserInfoAsync(player)).Int("balance"));
        Assert.Equal(answer.GetRawText(), (await WithdrawAsync(player, 102, "pp-1", uuid: uuid)).GetRawText()); // a repeat replays, takes nothing more
        var wallet = (await Client.CallAsync(player, INTERFACE_USER_USERFUNDS)).Ok();
        Assert.Equal(2000, wallet.Int("userBullion"));
        Assert.True(wallet.GetProperty("isExchange").GetBoolean());

        var log = (await Client.CallAsync(player, INTERFACE_SUER_EXCHANGERECORD, new { languageCode = 0 })).Ok().GetProperty("exchangeLog");
        var row = Assert.Single(log.EnumerateArray());
        // Status 0 is a withdrawal waiting for review; approval turns it into 1 and rejection into
        // 2, as the operator test shows.
        Assert.Equal((0, "PayPal", "$1"), (row.Int("exchangeStatus"), row.GetProperty("cardName").GetString(), row.GetProperty("cardPrice").GetString()));
        // The answer shows the withdrawal's number and the balance it left.
        Assert.Equal((0, 2000), (taken.Int("exchangeStatus"), taken.Int("balance")));
        Assert.True(taken.Int("exchangeId") > 0);
    }

    [Theory]
    [InlineData(103, "ems-10", "addr")] // 10000 gold bars, 3000 held
    [InlineData(102, "nope", "addr")]
    [InlineData(999, "pp-1", "addr")]
    [InlineData(102, "pp-1", "  ")] // a cash channel needs payee details
    public async Task Refused_withdrawals_take_nothing(int cardId, string itemId, string account)
    {
        // The player is linked, so the missing Facebook link cannot be the cause of a refusal and
        // each row fails on its own bad value.
        var player = await Client.NewLinkedPlayerAsync();
        (await WithdrawAsync(player, cardId, itemId, account)).Refused();
        Assert.Equal(3000, (await Client.UserInfoAsync(player)).Int("balance"));
    }

    [Fact]
    public async Task A_player_without_a_Facebook_link_cannot_withdraw()
    {
        var player = await Client.NewPlayerAsync();
        var answer = await WithdrawAsync(player, 102, "pp-1");
        answer.Refused();
        Assert.Contains("Facebook", answer.Msg());
        Assert.Equal(3000, (await Client.UserInfoAsync(player)).Int("balance"));
        // The coin exchange needs no payee account, yet it is refused too: the link is required
        // whatever the channel.
        var coins = await WithdrawAsync(player, 106, "coin-500", account: string.Empty);
        coins.Refused();
        // A refusal leaves no row behind, so the operator has nothing to review.
        Assert.Empty((await Client.CallAsync(player, INTERFACE_SUER_EXCHANGERECORD, new { languageCode = 0 })).Ok().GetProperty("exchangeLog").EnumerateArray());
    }

    [Fact]
    public async Task The_coin_exchange_pays_at_once()
    {
        var player = await Client.NewLinkedPlayerAsync();
        (await WithdrawAsync(player, 106, "coin-500", account: string.Empty)).Ok();
        var info = await Client.UserInfoAsync(player);
        // The exchange costs 100 gold bars, 3000 - 100 = 2900, and the coins are credited in the
        // same call.
        Assert.Equal((2900, 700), (info.Int("balance"), info.Int("coin")));
        var row = (await Client.CallAsync(player, INTERFACE_SUER_EXCHANGERECORD, new { languageCode = 0 })).Ok().GetProperty("exchangeLog")[0];
        // The row is already at status 1, so this exchange never waits for the operator.
        Assert.Equal(1, row.Int("exchangeStatus"));
    }

    [Fact]
    public async Task The_operator_approves_or_rejects_and_a_rejection_gives_the_bars_back()
    {
        var player = await Client.NewLinkedPlayerAsync();
        (await WithdrawAsync(player, 102, "pp-1")).Ok();
        (await WithdrawAsync(player, 101, "wx-1", "wechat-id")).Ok();
        // The ids are read from the store because the command addresses a withdrawal by its id.
        // Sorting them puts the PayPal withdrawal first and the other second, the order in which
        // they were made.
        var ids = (await server.Server.Services.GetRequiredService<Zelvo.Server.Storage.IGameStore>()
            .ReadAsync(s => s.ListWithdrawalsAsync(player.Uid, null, 10))).Select(w => w.Id).Order().ToArray();

        var listing = new StringWriter();
        Assert.Equal(0, await RunCommandAsync(listing, "list"));
        Assert.Contains("me@example.com", listing.ToString());

        Assert.Equal(0, await RunCommandAsync(new StringWriter(), "approve", ids[0].ToString()));
        // The words after the id are joined with a space into the reason, which the player later
        // reads as "wrong code" in the record's description.
        Assert.Equal(0, await RunCommandAsync(new StringWriter(), "reject", ids[1].ToString(), "wrong", "code"));
        Assert.Equal(1, await RunCommandAsync(new StringWriter(), "reject", ids[0].ToString())); // already decided
        // Exit 1 answers a well-formed id that cannot be decided, whether settled or unknown; exit
        // 2 answers an id that is not a number.
        Assert.Equal(1, await RunCommandAsync(new StringWriter(), "approve", "999999"));
        Assert.Equal(2, await RunCommandAsync(new StringWriter(), "approve", "x"));

        // Only the rejected withdrawal is paid back: the approved one keeps its 1000, so 3000 -
        // 1000 = 2000 remains.
        Assert.Equal(2000, (await Client.UserInfoAsync(player)).Int("balance"));
        var log = (await Client.CallAsync(player, INTERFACE_SUER_EXCHANGERECORD, new { languageCode = 0 })).Ok().GetProperty("exchangeLog");
        // Sorted so that the check does not depend on the order in which the record lists its
        // rows.
        var statuses = log.EnumerateArray().Select(r => r.Int("exchangeStatus")).Order().ToArray();
        Assert.Equal([1, 2], statuses);
        Assert.Contains("wrong code", log.EnumerateArray().First(r => r.Int("exchangeStatus") == 2).GetProperty("description").GetString());
    }

    /// <summary>
    /// Puts the command's name before the words, as on a command line, and hands over a copy of the
    /// server's settings so that the command works on the same store.
    /// </summary>
    private Task<int> RunCommandAsync(TextWriter output, params string[] words) =>
        WithdrawalCommand.RunAsync([WithdrawalCommand.Name, .. words], output, new Dictionary<string, string?>(server.Settings));

    [Fact]
    public async Task An_invitation_code_is_redeemed_once_and_never_ones_own()
    {
        var inviter = await Client.NewPlayerAsync();
        var friend = await Client.NewPlayerAsync();
        (await Client.CallAsync(friend, INTERFACE_USER_GETGOLDBAR, new { inviteCode = friend.InviteCode, uuid = GameClient.NewUuid() })).Refused();
        (await Client.CallAsync(friend, INTERFACE_USER_GETGOLDBAR, new { inviteCode = "NOSUCHCD", uuid = GameClient.NewUuid() })).Refused();
        (await Client.CallAsync(friend, INTERFACE_USER_GETGOLDBAR, new { inviteCode = string.Empty, uuid = GameClient.NewUuid() })).Refused();

        // The three refusals above did not use up the friend's one redemption. The code is sent in
        // lower case to show that letter case does not matter. Afterwards a second redemption by
        // the friend is refused, and so is the inviter redeeming the friend's code, although the
        // inviter has redeemed none.
        var ok = await Client.CallAsync(friend, INTERFACE_USER_GETGOLDBAR, new { inviteCode = inviter.InviteCode.ToLowerInvariant(), uuid = GameClient.NewUuid() });
        ok.Ok();
        (await Client.CallAsync(friend, INTERFACE_USER_GETGOLDBAR, new { inviteCode = inviter.InviteCode, uuid = GameClient.NewUuid() })).Refused();
        (await Client.CallAsync(inviter, INTERFACE_USER_GETGOLDBAR, new { inviteCode = friend.InviteCode, uuid = GameClient.NewUuid() })).Refused();

        // One redemption pays 50 to the player who enters the code and 100 to the code's owner,
        // and the refused calls add nothing.
        Assert.Equal(3050, (await Client.UserInfoAsync(friend)).Int("balance"));
        Assert.Equal(3100, (await Client.UserInfoAsync(inviter)).Int("balance"));
        var info = (await Client.CallAsync(inviter, INTERFACE_SUER_INVITEINFO, new { languageCode = 0 })).Ok().GetProperty("inviteInfo");
        Assert.Equal((1, 100, inviter.InviteCode), (info.Int("inviteNumber"), info.Int("inviteReward"), info.GetProperty("inviteCode").GetString()));
        Assert.Contains(inviter.InviteCode, info.GetProperty("shareContent").GetString());

        var wallet = (await Client.CallAsync(inviter, INTERFACE_USER_USERFUNDS)).Ok();
        // The total includes the 3000 the player began with; the figure for today holds just the
        // 100 earned by the invitation.
        Assert.Equal((3100, 100), (wallet.Int("rewardCount"), wallet.Int("rewardCountToday")));
    }

    [Fact]
    public async Task One_code_pays_ten_redemptions_a_day_and_refuses_the_eleventh()
    {
        var inviter = await Client.NewPlayerAsync();
        // A player can redeem only once, so reaching the code's daily limit takes a new friend for
        // each round.
        for (var i = 0; i < 10; i++)
        {
            var friend = await Client.NewPlayerAsync();
            (await Client.CallAsync(friend, INTERFACE_USER_GETGOLDBAR, new { inviteCode = inviter.InviteCode, uuid = GameClient.NewUuid() })).Ok();
        }

        var eleventh = await Client.NewPlayerAsync();
        var refused = await Client.CallAsync(eleventh, INTERFACE_USER_GETGOLDBAR, new { inviteCode = inviter.InviteCode, uuid = GameClient.NewUuid() });
        refused.Refused();
        Assert.Contains("limit", refused.Msg());
        // The owner ends at 3000 + 10 * 100 = 4000; the eleventh redemption pays neither side.
        Assert.Equal(3000 + (10 * 100), (await Client.UserInfoAsync(inviter)).Int("balance"));
        Assert.Equal(3000, (await Client.UserInfoAsync(eleventh)).Int("balance"));

        // The refused player may still redeem another code.
        var other = await Client.NewPlayerAsync();
        (await Client.CallAsync(eleventh, INTERFACE_USER_GETGOLDBAR, new { inviteCode = other.InviteCode, uuid = GameClient.NewUuid() })).Ok();
    }

    [Fact]
    public async Task The_wallet_history_sends_each_lines_stored_remark()
    {
        var player = await Client.NewLinkedPlayerAsync();
        (await WithdrawAsync(player, 102, "pp-1")).Ok();
        var cash = (await Client.CallAsync(player, INTERFACE_USER_FUNDINGRECORDS, new { languageCode = 0 })).Ok().GetProperty("cashList");
        var line = cash[0];
        // The remark joins the card's name and price, and the amount is negative because gold bars
        // left the wallet.
        Assert.Equal(("Withdrawal", "PayPal $1", -1000), (line.GetProperty("rewardName").GetString(), line.GetProperty("remark").GetString(), line.Int("rewardNum")));
    }
}
