/*
 * Checks a game started with a level number already asked for. If the number is the player's own
 * level on the server, it runs as a paid and counted game; another number runs as practice,
 * without start or end requests. Each test starts a PlayFixture with that number, signs in and
 * pumps frames until the game screen or a popup is up. Log lines and database reads then show what
 * reached the server.
 */
using Zelvo.Game.App;
using Zelvo.Game.Levels;
using Zelvo.Game.Net;
using Zelvo.Game.Puzzle;
using Zelvo.Game.Windows;

namespace Zelvo.Game.Tests.Play;

/// <summary>A level asked for on the command line (--level), against the real server.</summary>
public sealed class DirectLevelOpenerTests
{
    /// <summary>
    /// The match is by prefix, so "GameStart:" also counts the lines that begin with
    /// "GameStart:http".
    /// </summary>
    private static int Lines(PlayFixture f, string prefix) => f.Log.Lines.Count(l => l.StartsWith(prefix, StringComparison.Ordinal));

    /// <summary>
    /// An open window is not enough: the board must hold blocks and play must have begun before a
    /// stroke can count. The level number tells level 1 from the level that follows it.
    /// </summary>
    private static bool GameScreenUp(PlayFixture f, int level) =>
        f.OpenWindow == WindowName.GW_GAME_PLAY && ZelvoGameplayControl.instance is { listBlocks.Count: > 0 } && GameManager.gameState == GameState.PLAYING && GameManager.currentLevel == level;

    [Fact]
    public async Task The_players_current_level_is_started_with_its_lightning_and_its_win_pays_and_leads_to_the_next_level()
    {
        using var f = await PlayFixture.StartAsync(rules => rules["exchangeOpen"] = false, level: 1);
        f.MakeCurrent();
        f.SignIn();
        Assert.True(f.Pump(() => GameScreenUp(f, 1)), "level 1 did not open: " + string.Join(" | ", f.Log.Lines.TakeLast(5)));
        Assert.Equal(1, Lines(f, "GameStart:http"));
        Assert.Equal(CommunicateState.Passed, f.Center.GameStartState);
        // The player begins with 30 lightning and the start costs 5, which leaves 25 in the
        // database.
        Assert.Equal(30 - 5, (long)f.QuerySql("SELECT heart_num FROM players WHERE uid = $uid")!);
        Assert.False(PracticeRun.IsOn);
        var coins = (long)f.QuerySql("SELECT coin FROM players WHERE uid = $uid")!;

        f.PlayToWin();
        Assert.Equal("+" + f.Data.GameStartInfo!.coin, f.Win.RewardNum!.Value);
        f.TapUi(f.Win.nextButton!.GameObject);
        f.Await(() => f.Center.GameOverState, "the level end");
        Assert.Equal(coins + 20, (long)f.QuerySql("SELECT coin FROM players WHERE uid = $uid")!);

        // The next level is the server's, not the one from the command line again.
        Assert.True(f.Pump(() => GameScreenUp(f, 2)), "level 2 did not follow");
        Assert.Equal(2, ZelvoGameplayControl.LevelSource());
        Assert.Equal(2L, f.QuerySql("SELECT started_level FROM players WHERE uid = $uid"));
    }

    [Fact]
    public async Task The_current_level_without_lightning_shows_the_lightning_popup_on_Main_as_the_start_button_does()
    {
        using var f = await PlayFixture.StartAsync(rules => rules["start"]!["lightning"] = 0, level: 1);
        f.MakeCurrent();
        f.SignIn();
        var popup = f.Headless.Find("Canvas/NotEnoughLightning")!;
        Assert.True(f.Pump(() => popup.ActiveSelf), "no lightning popup");
        // One more second of frames gives a level that opens after the popup time to show itself.
        f.Headless.RunFor(1);
        Assert.Equal(WindowName.Main, f.OpenWindow);
        Assert.False(f.Headless.Find("ZelvoGameplay")!.ActiveSelf);
    }

    [Fact]
    public async Task Another_level_is_played_as_practice_that_asks_the_server_nothing()
    {
        using var f = await PlayFixture.StartAsync(level: 3);
        f.MakeCurrent();
        f.SignIn();
        Assert.True(f.Pump(() => GameScreenUp(f, 3)), "level 3 did not open: " + string.Join(" | ", f.Log.Lines.TakeLast(5)));
        Assert.True(PracticeRun.IsOn);
        Assert.Equal(3, ZelvoGameplayControl.LevelSource());

        Assert.False(f.DrawSolution());
        Assert.Equal("Practice", f.Win.RewardNum!.Value);
        f.TapUi(f.Win.nextButton!.GameObject);
        Assert.True(f.Pump(() => f.OpenWindow == WindowName.Main));
        // Neither count can be negative, so a sum of 0 means both are 0.
        Assert.Equal(0, Lines(f, "GameStart:") + Lines(f, "GameOver:"));
        // SQLite hands integers back as long, hence 1L. The practice win left the player on level
        // 1.
        Assert.Equal(1L, f.QuerySql("SELECT game_node FROM players WHERE uid = $uid"));
    }
}
