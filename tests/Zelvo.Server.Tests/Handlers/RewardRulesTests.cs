/*
 * Checks what the wheel, the level box, the daily tasks and the store give, and that each stops
 * when its limit, its single payment or the player's coins run out. The usual pattern is to read
 * the player's totals, make the call, and compare the growth with the promised reward. Repeat
 * calls carry a new uuid, so they are refused for the state of the player and not as a resent
 * request. Derived classes supply the server, and no test here moves the clock, so the counts
 * belong to one day.
 */
using Zelvo.Server.Tests.Support;
using static Zelvo.Protocol.NetworkCommunicationURL;

namespace Zelvo.Server.Tests.Handlers;

/// <summary>Wheel, chest, tasks and store, within one day.</summary>
public abstract class RewardRulesTests(TestServer server)
{
    private GameClient Client => server.Client;

    [Fact]
    public async Task The_wheel_grants_its_drawn_prize_and_stops_at_the_daily_limit()
    {
        var player = await Client.NewPlayerAsync();
        for (var i = 0; i < 5; i++)
        {
            var before = await Client.UserInfoAsync(player);
            var item = (await Client.CallAsync(player, INTERFACE_GAME_STARTTURNTABLE, new { uuid = GameClient.NewUuid(), languageCode = 0 })).Ok().GetProperty("item");
            var after = await Client.UserInfoAsync(player);
            // rewardType chooses the total to compare. Lightning is full at 30 from the start, so
            // a lightning prize must be added above the container to show its whole gain.
            var (field, gained) = item.Int("rewardType") switch
            {
                1 => ("coin", after.Int("coin") - before.Int("coin")),
                2 => ("balance", after.Int("balance") - before.Int("balance")),
                _ => ("heartNum", after.Int("heartNum") - before.Int("heartNum")),
            };
            Assert.True(gained == item.Int("rewardNum"), $"{field} grew by {gained}, prize was {item.Int("rewardNum")}");
        }

        (await Client.CallAsync(player, INTERFACE_GAME_STARTTURNTABLE, new { uuid = GameClient.NewUuid(), languageCode = 0 })).Refused();
        var wheel = (await Client.CallAsync(player, INTERFACE_GAME_TURNTABLE, new { languageCode = 0 })).Ok().GetProperty("luckRoundInfo");
        // Both fields read 5 after five accepted spins and a refused one, so the refusal raised
        // neither.
        Assert.Equal(5, wheel.Int("luckyCount"));
        Assert.Equal(5, wheel.Int("luckyRoundDiskCount"));
    }

    [Fact]
    public async Task A_box_put_away_is_kept_in_the_chest_and_opens_once()
    {
        var player = await Client.NewPlayerAsync();
        (await Client.CallAsync(player, INTERFACE_USER_LEVELREWARD)).Refused(); // empty chest: refusal with an empty list
        (await Client.CallAsync(player, INTERFACE_USER_GETLEVELREWARD, new { gamelevel = 1, uuid = GameClient.NewUuid() })).Refused();

        await Client.WinLevelAsync(player);
        var rows = (await Client.CallAsync(player, INTERFACE_USER_LEVELREWARD)).Ok().GetProperty("userGameLevelReward");
        // Level 1 was won without opening its box, so the chest holds that one row. The key
        // gameLevle must be spelled as the answer spells it.
        Assert.Equal(1, Assert.Single(rows.EnumerateArray()).Int("gameLevle"));

        var balance = (await Client.UserInfoAsync(player)).Int("balance");
        (await Client.CallAsync(player, INTERFACE_USER_GETLEVELREWARD, new { gamelevel = 1, uuid = GameClient.NewUuid() })).Ok();
        (await Client.CallAsync(player, INTERFACE_USER_GETLEVELREWARD, new { gamelevel = 1, uuid = GameClient.NewUuid() })).Refused();
        (await Client.CallAsync(player, INTERFACE_USER_GETLEVELREWARD, new { gamelevel = 2, uuid = GameClient.NewUuid() })).Refused(); // level 2 has no box
        // Three tries, one payment: the repeat and the level without a box add nothing to the 100.
        Assert.Equal(balance + 100, (await Client.UserInfoAsync(player)).Int("balance"));
        (await Client.CallAsync(player, INTERFACE_USER_LEVELREWARD)).Refused();
    }

    [Fact]
    public async Task A_box_opened_at_the_win_is_not_put_in_the_chest_as_well()
    {
        // The order matters: the box is opened while level 1 is in play, before the win is
        // reported, and that win must then leave the chest empty.
        var player = await Client.NewPlayerAsync();
        (await Client.CallAsync(player, INTERFACE_GAME_GAMESTART, new { gamelevel = 1 })).Ok();
        (await Client.CallAsync(player, INTERFACE_USER_GETLEVELREWARD, new { gamelevel = 1, uuid = GameClient.NewUuid() })).Ok();
        (await Client.CallAsync(player, INTERFACE_GAME_GAMEOVER, new { gamelevel = 1, isDouble = false, uuid = GameClient.NewUuid() })).Ok();

        (await Client.CallAsync(player, INTERFACE_USER_LEVELREWARD)).Refused();
        // A new player holds 3000 balance, and the box adds its 100 once.
        Assert.Equal(3000 + 100, (await Client.UserInfoAsync(player)).Int("balance"));
    }

    [Fact]
    public async Task Tasks_count_real_play_and_pay_once()
    {
        // Task 1 exists but is unfinished and task 99 does not exist; both are refused.
        var player = await Client.NewPlayerAsync();
        (await Client.CallAsync(player, INTERFACE_USER_GETDAILYTASKREWARD, new { taskId = 1, uuid = GameClient.NewUuid() })).Refused();
        (await Client.CallAsync(player, INTERFACE_USER_GETDAILYTASKREWARD, new { taskId = 99, uuid = GameClient.NewUuid() })).Refused();

        for (var i = 0; i < 3; i++)
        {
            await Client.WinLevelAsync(player);
        }

        var task = Task1(await Client.CallAsync(player, INTERFACE_USER_DAILYTASK));
        Assert.Equal((3, 3, 1, 0), (task.Int("taskNum"), task.Int("taskCount"), task.Int("finished"), task.Int("received")));

        // The three wins paid coins as well, so the total is read after them to leave just the
        // task's 60.
        var coins = (await Client.UserInfoAsync(player)).Int("coin");
        (await Client.CallAsync(player, INTERFACE_USER_GETDAILYTASKREWARD, new { taskId = 1, uuid = GameClient.NewUuid() })).Ok();
        (await Client.CallAsync(player, INTERFACE_USER_GETDAILYTASKREWARD, new { taskId = 1, uuid = GameClient.NewUuid() })).Refused();
        Assert.Equal(coins + 60, (await Client.UserInfoAsync(player)).Int("coin"));
        Assert.Equal(1, Task1(await Client.CallAsync(player, INTERFACE_USER_DAILYTASK)).Int("received"));

        // Finds the task by its id, not its place in the list; First throws if it is absent.
        static System.Text.Json.JsonElement Task1(System.Text.Json.JsonElement answer) =>
            answer.Ok().GetProperty("dailyTaskList").EnumerateArray().First(t => t.Int("taskId") == 1);
    }

    [Fact]
    public async Task Video_goods_count_watched_of_needed_and_stop_at_the_limit()
    {
        var player = await Client.NewPlayerAsync();
        for (var watched = 1; watched <= 5; watched++)
        {
            var goods = (await Client.CallAsync(player, INTERFACE_USER_BUYSTOREGOODS, new { type = 1, uuid = GameClient.NewUuid(), goodsId = 1 })).Ok().GetProperty("zelvoShopInfo");
            // The price of a video offer is its progress, so the text runs from 1/5 to 5/5.
            Assert.Equal($"{watched}/5", goods.GetProperty("price").GetString());
        }

        (await Client.CallAsync(player, INTERFACE_USER_BUYSTOREGOODS, new { type = 1, uuid = GameClient.NewUuid(), goodsId = 1 })).Refused();
        // Five videos of 10 lightning each go on top of a full container, which does not cap them:
        // 30 + 50 = 80.
        Assert.Equal(30 + 50, (await Client.UserInfoAsync(player)).Int("heartNum"));
        var row = (await Client.CallAsync(player, INTERFACE_USER_STOREGOODS)).Ok().GetProperty("shopVideoInfo")[0];
        Assert.Equal("5/5", row.GetProperty("price").GetString());

        var tasks = (await Client.CallAsync(player, INTERFACE_USER_DAILYTASK)).Ok().GetProperty("dailyTaskList");
        // The same videos count towards a daily task: task 3 is finished by now.
        Assert.Equal(1, tasks.EnumerateArray().First(t => t.Int("taskId") == 3).Int("finished"));
    }

    [Fact]
    public async Task Bought_goods_take_their_price_and_are_refused_when_short()
    {
        var player = await Client.NewPlayerAsync();
        (await Client.CallAsync(player, INTERFACE_USER_BUYSTOREGOODS, new { type = 3, uuid = GameClient.NewUuid(), goodsId = 3 })).Refused(); // 300 coins, 200 held
        (await Client.CallAsync(player, INTERFACE_USER_BUYSTOREGOODS, new { type = 9, uuid = GameClient.NewUuid(), goodsId = 4 })).Refused(); // type does not match

        (await Client.CallAsync(player, INTERFACE_USER_BUYSTOREGOODS, new { type = 4, uuid = GameClient.NewUuid(), goodsId = 4 })).Ok(); // 100 gold bars for 1000 coins
        var info = await Client.UserInfoAsync(player);
        // 3000 - 100 = 2900 balance and 200 + 1000 = 1200 coins, enough for the goods refused
        // above.
        Assert.Equal((2900, 1200), (info.Int("balance"), info.Int("coin")));
        (await Client.CallAsync(player, INTERFACE_USER_BUYSTOREGOODS, new { type = 3, uuid = GameClient.NewUuid(), goodsId = 3 })).Ok();
        info = await Client.UserInfoAsync(player);
        // 1200 - 300 = 900 coins, and 30 lightning on top of the full 30.
        Assert.Equal((900, 60), (info.Int("coin"), info.Int("heartNum")));
    }
}
