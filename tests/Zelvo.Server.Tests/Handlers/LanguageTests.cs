/*
 * Sends the same calls with different language codes and compares the words that come back. The
 * wheel test checks one prize against Unit, which holds the expected words; the other follows a
 * linked player through a refusal, the task, channel and goods lists, a sign-in and a coin
 * exchange, whose record is then read in both languages. The last argument of CallAsync is the
 * code, and leaving it out gives English.
 */
using System.Text.Json;
using Zelvo.Server.Tests.Support;
using static Zelvo.Protocol.NetworkCommunicationURL;

namespace Zelvo.Server.Tests.Handlers;

/// <summary>The server writes its texts in the language the request's "languageCode" header names.</summary>
public class LanguageTests(TestServer server) : IClassFixture<TestServer>
{
    private GameClient Client => server.Client;

    /// <summary>
    /// Kept apart from the server's own texts, so a wrong word there cannot confirm itself. A
    /// rewardType other than 1 or 2 counts as lightning.
    /// </summary>
    private static string Unit(JsonElement item, bool chinese) => item.Int("rewardType") switch
    {
        1 => chinese ? "金币" : "coins",
        2 => chinese ? "金条" : "gold bars",
        _ => chinese ? "闪电" : "lightning",
    };

    /// <summary>
    /// Chinese needs a known code, 0 or zh-CN here; an unknown one such as fr, or none, falls back
    /// to English.
    /// </summary>
    [Theory]
    [InlineData("0", true)]
    [InlineData("zh-CN", true)]
    [InlineData("1", false)]
    [InlineData("", false)]
    [InlineData("fr", false)]
    [InlineData(null, false)]
    public async Task A_wheel_prize_is_announced_and_named_in_the_language_asked_for(string? code, bool chinese)
    {
        var player = await Client.NewPlayerAsync();
        // The body says languageCode 0 in every case while the code argument varies, so an English
        // answer proves that the body's value does not decide.
        var answer = await Client.CallAsync(player, INTERFACE_GAME_STARTTURNTABLE, new { uuid = GameClient.NewUuid(), languageCode = 0 }, code);
        var item = answer.Ok().GetProperty("item");
        var amount = item.Int("rewardNum");
        // The prize is drawn, so the expected text is built from the answer itself: 10 of type 1
        // in Chinese reads +10 金币 here and 10 金币 as the reward name.
        Assert.Equal($"+{amount} {Unit(item, chinese)}", answer.Msg());
        Assert.Equal($"{amount} {Unit(item, chinese)}", item.GetProperty("rewardName").GetString());
    }

    [Fact]
    public async Task Refusals_catalogues_and_the_history_follow_the_language_of_each_request()
    {
        var player = await Client.NewLinkedPlayerAsync();
        Assert.Equal("没有这个任务。", (await Client.CallAsync(player, INTERFACE_USER_GETDAILYTASKREWARD, new { taskId = 999, uuid = GameClient.NewUuid() }, "0")).Msg());
        Assert.Equal("There is no such task.", (await Client.CallAsync(player, INTERFACE_USER_GETDAILYTASKREWARD, new { taskId = 999, uuid = GameClient.NewUuid() }, "9")).Msg());

        var tasks = (await Client.CallAsync(player, INTERFACE_USER_DAILYTASK, languageCode: "0")).Ok().GetProperty("dailyTaskList");
        Assert.Equal("通过 3 个关卡", tasks[0].GetProperty("taskTitle").GetString());
        var channels = (await Client.CallAsync(player, INTERFACE_SUER_EXCHANGEWAYS, languageCode: "0")).Ok().GetProperty("allCards");
        Assert.Contains(channels.EnumerateArray(), c => c.GetProperty("title").GetString() == "微信");
        var goods = (await Client.CallAsync(player, INTERFACE_USER_STOREGOODS, languageCode: "0")).Ok();
        Assert.Contains("闪电", goods.GetRawText(), StringComparison.Ordinal);

        // Earned while playing in Chinese, read back in English: the ledger keeps both languages.
        var signed = await Client.CallAsync(player, INTERFACE_GAME_SIGNIN, new { signDay = 1, uuid = GameClient.NewUuid(), isDouble = false }, "0");
        Assert.Equal("签到成功：+50 金币", signed.Msg());
        // Single also fails when two channels have id 6. The exchange itself is sent with the
        // channel's cardId, not with this id.
        var coinExchange = channels.EnumerateArray().Single(c => c.Int("id") == 6);
        var item = coinExchange.GetProperty("cardItems")[0];
        (await Client.CallAsync(player, INTERFACE_SUER_EXCHANGE, new { uuid = GameClient.NewUuid(), receiveAccounts = "-", cardId = coinExchange.Int("cardId"), itemId = item.GetProperty("id").GetString() }, "0")).Ok();
        var english = (await Client.CallAsync(player, INTERFACE_USER_FUNDINGRECORDS)).Ok().GetProperty("cashList");
        var chinese = (await Client.CallAsync(player, INTERFACE_USER_FUNDINGRECORDS, languageCode: "0")).Ok().GetProperty("cashList");
        Assert.Equal("Withdrawal", english[0].GetProperty("rewardName").GetString());
        Assert.Equal("提现", chinese[0].GetProperty("rewardName").GetString());
        var log = (await Client.CallAsync(player, INTERFACE_SUER_EXCHANGERECORD)).Ok().GetProperty("exchangeLog");
        Assert.Equal("Coins", log[0].GetProperty("cardName").GetString());
    }
}
