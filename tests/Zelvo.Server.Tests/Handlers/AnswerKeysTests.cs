/*
 * Pins the JSON shape of the server's answers, so that a renamed, added or missing member fails a
 * test. Each test makes its own player on the class's shared server, calls a path through
 * GameClient, unwraps the answer with Ok() and compares Keys() with a literal list. The comparison
 * goes position by position, so the lists are kept in ordinal order, with capitals before small
 * letters: tpName comes before tpid. Values are checked only where they matter to the shape, such
 * as tokens, ids and counts.
 */
using Zelvo.Server.Tests.Support;
using static Zelvo.Protocol.NetworkCommunicationURL;

namespace Zelvo.Server.Tests.Handlers;

/// <summary>Every path answers with exactly the members the game reads, under the game's own (misspelt) keys.</summary>
public class AnswerKeysTests(TestServer server) : IClassFixture<TestServer>
{
    /// <summary>
    /// Shared by app start, user info, level start and log-in, which have to return the same player
    /// record; a change here touches all four.
    /// </summary>
    private static readonly string[] UserInfoKeys =
        ["balance", "coin", "country", "expendNum", "gameNode", "heartContainer", "heartNum", "inviteCode", "loginState", "recoverTime",
         "tlCountDown", "token", "tpIcon", "tpName", "tpid", "uid", "weChatQrCode"];

    /// <summary>
    /// Level end answers with exactly these; level start adds userInfo.
    /// </summary>
    private static readonly string[] GameStartInfoKeys = ["bullion", "coin", "levelReward", "unlockCoin", "videoUnlock", "videoUnlockCount"];

    private GameClient Client => server.Client;

    [Fact]
    public async Task App_start_and_user_info_carry_the_player_record()
    {
        var start = (await Client.AppStartAsync(Guid.NewGuid().ToString())).Ok();
        Assert.Equal(["isNewUser", "isViewExchange", "userInfo"], start.Keys());
        Assert.Equal(UserInfoKeys, start.GetProperty("userInfo").Keys());
        // App start must hand out a real token of 64 characters, in contrast to the empty one that
        // user info returns below.
        Assert.Equal(64, start.GetProperty("userInfo").GetProperty("token").GetString()!.Length);

        var player = await Client.NewPlayerAsync();
        var info = await Client.UserInfoAsync(player);
        Assert.Equal(UserInfoKeys, info.Keys());
        Assert.Equal(string.Empty, info.GetProperty("token").GetString()); // only app start and log-in hand out a token
    }

    [Fact]
    public async Task Level_start_and_level_end_carry_the_level_numbers()
    {
        var player = await Client.NewPlayerAsync();
        var start = (await Client.CallAsync(player, INTERFACE_GAME_GAMESTART, new { gamelevel = 1 })).Ok();
        // The extra name has to be sorted into place: userInfo lands between unlockCoin and
        // videoUnlock, since appending alone would leave it last and fail the comparison.
        Assert.Equal(GameStartInfoKeys.Append("userInfo").Order(StringComparer.Ordinal), start.Keys());
        Assert.Equal(UserInfoKeys, start.GetProperty("userInfo").Keys());

        var tips = (await Client.CallAsync(player, INTERFACE_GAME_GAMETIPS, new { type = 1, uuid = GameClient.NewUuid() })).Ok();
        // Looser than its neighbours: other members may come along as long as videoUnlock is
        // there.
        Assert.Contains("videoUnlock", tips.Keys());

        // Ends the level that the same player started above. The six numbers sit at the top level
        // here too, without a player record.
        var over = (await Client.CallAsync(player, INTERFACE_GAME_GAMEOVER, new { gamelevel = 1, isDouble = false, uuid = GameClient.NewUuid() })).Ok();
        Assert.Equal(GameStartInfoKeys, over.Keys());
    }

    /// <summary>
    /// Each case gives the path, the one member that wraps the record, and the record's own keys.
    /// The misspelt truntable is what the wire carries, so correcting it here would break the
    /// match.
    /// </summary>
    [Theory]
    [InlineData(INTERFACE_GAME_TURNTABLE, "luckRoundInfo", new[] { "luckyCount", "luckyRoundDiskCount", "truntable" })]
    [InlineData(INTERFACE_SUER_INVITEINFO, "inviteInfo", new[] { "disabled", "inviteCode", "inviteImage", "inviteImage1", "inviteNumber", "inviteReward", "shareContent", "shareTitle", "shareUrl" })]
    public async Task Reads_with_one_record(string path, string member, string[] keys)
    {
        var player = await Client.NewPlayerAsync();
        var data = (await Client.CallAsync(player, path, new { languageCode = 0 })).Ok();
        // The wrapper has to be the only member, so a second record beside it fails.
        Assert.Equal([member], data.Keys());
        Assert.Equal(keys, data.GetProperty(member).Keys());
    }

    /// <summary>
    /// Here the member holds an array, and each row must have the same keys. Members beside the
    /// list are not looked at; allCards, for one, comes with uploadwechat, which the exchange view
    /// test covers.
    /// </summary>
    [Theory]
    [InlineData(INTERFACE_USER_DAILYTASK, "dailyTaskList", new[] { "finished", "jumpType", "received", "rewardIcon", "rewardNum", "taskCount", "taskId", "taskNum", "taskTitle", "taskType" })]
    [InlineData(INTERFACE_USER_STOREGOODS, "shopVideoInfo", new[] { "id", "price", "priceType", "reward", "rewardName", "rewardType", "type" })]
    [InlineData(INTERFACE_SUER_EXCHANGEWAYS, "allCards", new[] { "cardId", "cardItems", "currencys", "describe", "describeEn", "detitle", "detitleEn", "icon", "id", "lang", "title" })]
    public async Task Reads_with_a_list(string path, string member, string[] keys)
    {
        var player = await Client.NewPlayerAsync();
        var list = (await Client.CallAsync(player, path, new { languageCode = 0 })).Ok().GetProperty(member);
        // Needed before the row check, because Assert.All passes on an empty list.
        Assert.NotEmpty(list.EnumerateArray());
        Assert.All(list.EnumerateArray(), row => Assert.Equal(keys, row.Keys()));
    }

    [Fact]
    public async Task Wheel_prizes_are_ten_with_pictures()
    {
        var player = await Client.NewPlayerAsync();
        var wheel = (await Client.CallAsync(player, INTERFACE_GAME_TURNTABLE, new { languageCode = 0 })).Ok().GetProperty("luckRoundInfo");
        var prizes = wheel.GetProperty("truntable").EnumerateArray().ToList();
        // Comparing with the range 1 to 10 settles the number of prizes, their ids and their order
        // in one step.
        Assert.Equal(Enumerable.Range(1, 10), prizes.Select(p => p.Int("id")));
        Assert.All(prizes, p => Assert.Equal(["id", "image", "rewardName", "rewardNum", "rewardType"], p.Keys()));

        // A spin returns one prize under item, with the same five keys as the prizes on the wheel,
        // so the two lists have to change together.
        var spin = (await Client.CallAsync(player, INTERFACE_GAME_STARTTURNTABLE, new { uuid = GameClient.NewUuid(), languageCode = 0 })).Ok();
        Assert.Equal(["id", "image", "rewardName", "rewardNum", "rewardType"], spin.GetProperty("item").Keys());
    }

    [Fact]
    public async Task Exchange_view_names_the_channels_and_the_upload_page()
    {
        var player = await Client.NewPlayerAsync();
        var data = (await Client.CallAsync(player, INTERFACE_SUER_EXCHANGEWAYS, new { languageCode = 0 })).Ok();
        Assert.Equal(["allCards", "uploadwechat"], data.Keys());
        // Only the start is fixed, as the ticket after it is left unchecked.
        Assert.StartsWith("/wechat/upload?ticket=", data.GetProperty("uploadwechat").GetString());
        var channels = data.GetProperty("allCards").EnumerateArray().ToList();
        // The ids and their order are both pinned; the list goes from 4 to 6 with no 5.
        Assert.Equal([1, 2, 3, 4, 6], channels.Select(c => c.Int("id")));
        // Samples the first item of the first channel only; the channel's own keys are checked in
        // the list theory above.
        var item = channels[0].GetProperty("cardItems")[0];
        Assert.Equal(["createTime", "description", "id", "itemSwitch", "newUserNum", "oldUserNum", "point", "price"], item.Keys());
    }

    [Fact]
    public async Task Sign_in_view_lists_seven_days_and_day_seven_has_two_rewards()
    {
        var player = await Client.NewPlayerAsync();
        var data = (await Client.CallAsync(player, INTERFACE_GAME_SIGNINREWARD)).Ok();
        Assert.Equal(["sign", "signDay", "signList"], data.Keys());
        var days = data.GetProperty("signList").EnumerateArray().ToList();
        // The count comes first, so the row check can't pass on an empty list and index 6 below
        // exists.
        Assert.Equal(7, days.Count);
        Assert.All(days, d => Assert.Equal(["createTime", "id", "signDay", "signReward", "signRewardType", "signStatus", "uid", "updateTime"], d.Keys()));
        // Index 6 is the seventh day. Its two rewards share the one signReward string, which is
        // recognised by the # in it.
        Assert.Contains("#", days[6].GetProperty("signReward").GetString());
    }

    [Fact]
    public async Task Wallet_history_and_contact_have_their_members()
    {
        // A new player has done nothing yet, so only the outer members are checked for the two
        // histories; their rows are covered by the chest and store test, which creates some first.
        var player = await Client.NewPlayerAsync();
        Assert.Equal(["isExchange", "rewardCount", "rewardCountToday", "userBullion"], (await Client.CallAsync(player, INTERFACE_USER_USERFUNDS)).Ok().Keys());
        Assert.Equal(["cashList"], (await Client.CallAsync(player, INTERFACE_USER_FUNDINGRECORDS, new { languageCode = 0 })).Ok().Keys());
        Assert.Equal(["exchangeLog"], (await Client.CallAsync(player, INTERFACE_SUER_EXCHANGERECORD, new { languageCode = 0 })).Ok().Keys());

        // Sent without a player and with an empty token: the contact page must answer a caller who
        // hasn't logged in.
        var contact = (await Client.SendAsync(INTERFACE_SUER_CONTACTUS, new System.Text.Json.Nodes.JsonObject { ["languageCode"] = 0 }, token: string.Empty)).Ok();
        Assert.Equal(["contactUs", "privacyPolicyName", "privacyPolicyUrl"], contact.Keys());
        Assert.All(contact.GetProperty("contactUs").EnumerateArray(), c => Assert.Equal(["icon", "name", "url"], c.Keys()));
    }

    [Fact]
    public async Task Chest_store_purchase_and_history_rows_have_their_members()
    {
        // The steps build on each other: the win fills the chest, and the exchange has to succeed
        // before its log is read. The [0] lookups throw on an empty list, so a step that left no
        // row fails the test too.
        var player = await Client.NewLinkedPlayerAsync();
        await Client.WinLevelAsync(player); // level 1 is a box level: its box goes to the chest
        var chest = (await Client.CallAsync(player, INTERFACE_USER_LEVELREWARD)).Ok();
        Assert.Equal(["userGameLevelReward"], chest.Keys());
        Assert.Equal(["gameLevle", "isvodeo", "rewardName", "rewardNum"], chest.GetProperty("userGameLevelReward")[0].Keys());

        var bought = (await Client.CallAsync(player, INTERFACE_USER_BUYSTOREGOODS, new { type = 1, uuid = GameClient.NewUuid(), goodsId = 1 })).Ok();
        // The purchase echoes the goods with the same seven keys as a row of the store list.
        Assert.Equal(["id", "price", "priceType", "reward", "rewardName", "rewardType", "type"], bought.GetProperty("zelvoShopInfo").Keys());

        (await Client.CallAsync(player, INTERFACE_SUER_EXCHANGE, new { uuid = GameClient.NewUuid(), receiveAccounts = "me@example.com", cardId = 102, itemId = "pp-1", languageCode = 0 })).Ok();
        var log = (await Client.CallAsync(player, INTERFACE_SUER_EXCHANGERECORD, new { languageCode = 0 })).Ok().GetProperty("exchangeLog");
        Assert.Equal(["cardId", "cardName", "cardPoint", "cardPrice", "createTime", "description", "exchangeIcon", "exchangeStatus", "exchangeStatusInfo", "gameType", "type"], log[0].Keys());
        // Read last, after the win, the purchase and the exchange, so that the history has
        // something to show.
        var cash = (await Client.CallAsync(player, INTERFACE_USER_FUNDINGRECORDS, new { languageCode = 0 })).Ok().GetProperty("cashList");
        Assert.Equal(["id", "remark", "rewardName", "rewardNum", "time", "type"], cash[0].Keys());
    }

    [Fact]
    public async Task Log_in_answers_the_login_user()
    {
        var player = await Client.NewPlayerAsync();
        var account = await Client.NewFacebookAccountAsync("Ann");
        // Logs in with the id and access token of the account just registered. The answer wraps
        // the usual player record under loginUser, where app start uses userInfo.
        var data = (await Client.FacebookLoginAsync(player, account.Id, account.AccessToken)).Ok();
        Assert.Equal(["loginUser"], data.Keys());
        Assert.Equal(UserInfoKeys, data.GetProperty("loginUser").Keys());
    }
}
