/*
 * Plays levels through the game start, game over and game tips calls and checks what each costs,
 * grants or refuses. A win needs a paid start of the player's current level first, and a hint
 * needs a level in play. The class is abstract: a derived class passes in the server, so the same
 * tests can run on different databases, as PostgresLevelPlayTests does. Every test makes its own
 * player, which keeps the exact coin and lightning totals independent of other tests.
 */
using Zelvo.Server.Tests.Support;
using static Zelvo.Protocol.NetworkCommunicationURL;

namespace Zelvo.Server.Tests.Handlers;

/// <summary>Lightning, the current level, coins and hints.</summary>
public abstract class LevelPlayTests(TestServer server)
{
    private GameClient Client => server.Client;

    [Fact]
    public async Task A_new_player_starts_at_level_one_with_full_lightning()
    {
        var info = await Client.UserInfoAsync(await Client.NewPlayerAsync());
        Assert.Equal(1, info.Int("gameNode"));
        Assert.Equal(30, info.Int("heartNum"));
        Assert.Equal(30, info.Int("heartContainer"));
        Assert.Equal(0, info.Int("tlCountDown"));
        // Each start costs 5 lightning, and one comes back every 300 seconds.
        Assert.Equal(5, info.Int("expendNum"));
        Assert.Equal(300, info.Int("recoverTime"));
    }

    [Fact]
    public async Task Level_start_pays_lightning_and_is_refused_when_short()
    {
        var player = await Client.NewPlayerAsync();
        // Six starts at 5 use up the 30 exactly: 25, 20, 15, 10, 5, 0. Starting the same level
        // again is allowed and is charged again.
        for (var i = 0; i < 6; i++)
        {
            var data = (await Client.CallAsync(player, INTERFACE_GAME_GAMESTART, new { gamelevel = 1 })).Ok();
            Assert.Equal(30 - (5 * (i + 1)), data.GetProperty("userInfo").Int("heartNum"));
        }

        (await Client.CallAsync(player, INTERFACE_GAME_GAMESTART, new { gamelevel = 1 })).Refused();
        Assert.Equal(0, (await Client.UserInfoAsync(player)).Int("heartNum"));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(0)]
    [InlineData(601)]
    public async Task Only_the_current_level_can_be_started(int level)
    {
        var player = await Client.NewPlayerAsync();
        (await Client.CallAsync(player, INTERFACE_GAME_GAMESTART, new { gamelevel = level })).Refused();
        Assert.Equal(30, (await Client.UserInfoAsync(player)).Int("heartNum"));
    }

    [Fact]
    public async Task A_win_counts_only_after_a_paid_start_of_the_same_level()
    {
        // The first report fails because nothing was started. The report for level 2 fails too,
        // but leaves the paid start of level 1 in place for the one that follows.
        var player = await Client.NewPlayerAsync();
        (await Client.CallAsync(player, INTERFACE_GAME_GAMEOVER, new { gamelevel = 1, isDouble = false, uuid = GameClient.NewUuid() })).Refused();

        (await Client.CallAsync(player, INTERFACE_GAME_GAMESTART, new { gamelevel = 1 })).Ok();
        (await Client.CallAsync(player, INTERFACE_GAME_GAMEOVER, new { gamelevel = 2, isDouble = false, uuid = GameClient.NewUuid() })).Refused();
        (await Client.CallAsync(player, INTERFACE_GAME_GAMEOVER, new { gamelevel = 1, isDouble = false, uuid = GameClient.NewUuid() })).Ok();

        // The win used up the paid start: a second report with a new uuid is not a second win.
        (await Client.CallAsync(player, INTERFACE_GAME_GAMEOVER, new { gamelevel = 1, isDouble = false, uuid = GameClient.NewUuid() })).Refused();
        (await Client.CallAsync(player, INTERFACE_GAME_GAMEOVER, new { gamelevel = 2, isDouble = false, uuid = GameClient.NewUuid() })).Refused();
        // One accepted win moves the player on by one level. Level 2 is now current, yet its
        // report was refused because it had no paid start.
        Assert.Equal(2, (await Client.UserInfoAsync(player)).Int("gameNode"));
    }

    [Theory]
    [InlineData(false, 20)]
    [InlineData(true, 40)]
    public async Task A_win_grants_the_level_coins_doubled_on_request(bool isDouble, int coins)
    {
        var player = await Client.NewPlayerAsync();
        var before = (await Client.UserInfoAsync(player)).Int("coin");
        var over = await Client.WinLevelAsync(player, isDouble);
        // The coin in this answer is the amount won, while the one in the user info is the total
        // held.
        Assert.Equal(coins, over.Int("coin"));
        Assert.Equal(before + coins, (await Client.UserInfoAsync(player)).Int("coin"));
    }

    [Fact]
    public async Task Level_reward_counts_down_to_the_box_every_five_levels()
    {
        var player = await Client.NewPlayerAsync();
        var countdowns = new List<int>();
        // Six starts cost 30 lightning, all a new player has; a seventh level would be refused
        // unless the clock moved.
        for (var level = 1; level <= 6; level++)
        {
            var start = (await Client.CallAsync(player, INTERFACE_GAME_GAMESTART, new { gamelevel = level })).Ok();
            countdowns.Add(start.Int("levelReward"));
            Assert.Equal(100, start.Int("bullion"));
            (await Client.CallAsync(player, INTERFACE_GAME_GAMEOVER, new { gamelevel = level, isDouble = false, uuid = GameClient.NewUuid() })).Ok();
        }

        // The value is the number of levels left to the next box. Levels 1 and 6 have one and give
        // 0; level 2 gives 6 - 2 = 4.
        Assert.Equal([0, 4, 3, 2, 1, 0], countdowns);
    }

    [Fact]
    public async Task Video_hints_are_limited_per_level_and_coin_hints_need_coins()
    {
        var player = await Client.NewPlayerAsync();
        (await Client.CallAsync(player, INTERFACE_GAME_GAMETIPS, new { type = 1, uuid = GameClient.NewUuid() })).Refused(); // no level in play
        (await Client.CallAsync(player, INTERFACE_GAME_GAMESTART, new { gamelevel = 1 })).Ok();
        for (var i = 1; i <= 3; i++)
        {
            // videoUnlock counts the video hints used on this level; the fourth is refused.
            Assert.Equal(i, (await Client.CallAsync(player, INTERFACE_GAME_GAMETIPS, new { type = 1, uuid = GameClient.NewUuid() })).Ok().Int("videoUnlock"));
        }

        (await Client.CallAsync(player, INTERFACE_GAME_GAMETIPS, new { type = 1, uuid = GameClient.NewUuid() })).Refused();

        // 200 starting coins buy four hints at 50; the fifth is refused and costs nothing.
        for (var i = 0; i < 4; i++)
        {
            (await Client.CallAsync(player, INTERFACE_GAME_GAMETIPS, new { type = 2, uuid = GameClient.NewUuid() })).Ok();
        }

        (await Client.CallAsync(player, INTERFACE_GAME_GAMETIPS, new { type = 2, uuid = GameClient.NewUuid() })).Refused();
        // Zero is reached only if the video hints took no coins: 200 - 4 x 50 = 0.
        Assert.Equal(0, (await Client.UserInfoAsync(player)).Int("coin"));
    }
}
