using Zelvo.Server.Tests.Support;
using static Zelvo.Protocol.NetworkCommunicationURL;

namespace Zelvo.Server.Tests.Requests;

/// <summary>A claim's uuid makes a retry safe: one grant, the same answer every time.</summary>
public abstract class IdempotencyTests(TestServer server)
{
    private GameClient Client => server.Client;

    [Fact]
    public async Task The_same_level_end_sent_twice_grants_once_and_answers_the_same()
    {
        var player = await Client.NewPlayerAsync();
        (await Client.CallAsync(player, INTERFACE_GAME_GAMESTART, new { gamelevel = 1 })).Ok();
        var uuid = GameClient.NewUuid();
        var first = await Client.CallAsync(player, INTERFACE_GAME_GAMEOVER, new { gamelevel = 1, isDouble = true, uuid });
        var second = await Client.CallAsync(player, INTERFACE_GAME_GAMEOVER, new { gamelevel = 1, isDouble = true, uuid });
        Assert.Equal(first.GetRawText(), second.GetRawText());
        var info = await Client.UserInfoAsync(player);
        Assert.Equal((240, 2), (info.Int("coin"), info.Int("gameNode")));
    }

    [Fact]
    public async Task Twenty_parallel_copies_of_one_spin_grant_once()
    {
        var player = await Client.NewPlayerAsync();
        var uuid = GameClient.NewUuid();
        var answers = await Task.WhenAll(Enumerable.Range(0, 20).Select(_ =>
            Client.CallAsync(player, INTERFACE_GAME_STARTTURNTABLE, new { uuid, languageCode = 0 })));

        Assert.All(answers, a => Assert.Equal(answers[0].GetRawText(), a.GetRawText()));
        answers[0].Ok();
        var wheel = (await Client.CallAsync(player, INTERFACE_GAME_TURNTABLE, new { languageCode = 0 })).Ok().GetProperty("luckRoundInfo");
        Assert.Equal(1, wheel.Int("luckyCount"));
    }

    [Fact]
    public async Task Twenty_parallel_copies_of_one_withdrawal_take_the_bars_once()
    {
        var player = await Client.NewLinkedPlayerAsync();
        var uuid = GameClient.NewUuid();
        var answers = await Task.WhenAll(Enumerable.Range(0, 20).Select(_ =>
            Client.CallAsync(player, INTERFACE_SUER_EXCHANGE, new { uuid, receiveAccounts = "me@example.com", cardId = 102, itemId = "pp-1", languageCode = 0 })));
        Assert.All(answers, a => Assert.Equal(answers[0].GetRawText(), a.GetRawText()));
        Assert.Equal(2000, (await Client.UserInfoAsync(player)).Int("balance"));
    }

    [Fact]
    public async Task Twenty_parallel_withdrawals_never_take_the_balance_below_zero()
    {
        var player = await Client.NewLinkedPlayerAsync(); // 3000 gold bars, 1000 a withdrawal
        var answers = await Task.WhenAll(Enumerable.Range(0, 20).Select(_ =>
            Client.CallAsync(player, INTERFACE_SUER_EXCHANGE, new { uuid = GameClient.NewUuid(), receiveAccounts = "me@example.com", cardId = 102, itemId = "pp-1", languageCode = 0 })));

        Assert.Equal(3, answers.Count(a => a.Code() == 1));
        Assert.Equal(0, (await Client.UserInfoAsync(player)).Int("balance"));
        var log = (await Client.CallAsync(player, INTERFACE_SUER_EXCHANGERECORD, new { languageCode = 0 })).Ok().GetProperty("exchangeLog");
        Assert.Equal(3, log.GetArrayLength());
    }

    [Fact]
    public async Task A_refused_claim_is_not_stored_so_its_retry_is_judged_again()
    {
        var player = await Client.NewPlayerAsync();
        var uuid = GameClient.NewUuid();
        (await Client.CallAsync(player, INTERFACE_GAME_GAMETIPS, new { type = 1, uuid })).Refused();
        (await Client.CallAsync(player, INTERFACE_GAME_GAMESTART, new { gamelevel = 1 })).Ok();
        (await Client.CallAsync(player, INTERFACE_GAME_GAMETIPS, new { type = 1, uuid })).Ok();
    }

    [Fact]
    public async Task The_same_uuid_on_another_path_or_player_is_another_claim()
    {
        var alice = await Client.NewPlayerAsync();
        var bob = await Client.NewPlayerAsync();
        var uuid = GameClient.NewUuid();
        (await Client.CallAsync(alice, INTERFACE_GAME_STARTTURNTABLE, new { uuid, languageCode = 0 })).Ok();
        (await Client.CallAsync(bob, INTERFACE_GAME_STARTTURNTABLE, new { uuid, languageCode = 0 })).Ok();
        (await Client.CallAsync(alice, INTERFACE_USER_BUYSTOREGOODS, new { type = 1, uuid, goodsId = 1 })).Ok();
        Assert.Equal(1, (await Client.CallAsync(bob, INTERFACE_GAME_TURNTABLE, new { languageCode = 0 })).Ok().GetProperty("luckRoundInfo").Int("luckyCount"));
    }
}
