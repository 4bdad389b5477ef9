using System.Text.Json.Nodes;
using Zelvo.Game.App;
using Zelvo.Game.Levels;
using Zelvo.Game.Net;
using Zelvo.Game.Puzzle;
using Zelvo.Game.Tests.Play;
using Zelvo.Game.Windows;

namespace Zelvo.Game.Tests.App;

/// <summary>What the game finishes before it quits, against the real server: a won level the win popup has not reported yet.</summary>
public sealed class QuitGuardTests
{
    // Outside an open region a reported win would go on to start the next level: the quit must not.
    private static void ExchangeClosed(JsonNode rules) => rules["exchangeOpen"] = false;

    private static int Lines(PlayFixture f, string prefix) => f.Log.Lines.Count(l => l.StartsWith(prefix, StringComparison.Ordinal));

    private static long Column(PlayFixture f, string column) => (long)f.QuerySql("SELECT " + column + " FROM players WHERE uid = $uid")!;

    private static async Task<PlayFixture> OnLevelTwo()
    {
        var f = await PlayFixture.StartAsync(ExchangeClosed);
        f.MakeCurrent();
        try
        {
            f.SignIn();
            // Level 2 has no reward box: the win goes straight to the popup.
            f.SetServerLevel(2);
            f.StartLevel();
            return f;
        }
        catch
        {
            f.Dispose();
            throw;
        }
    }

    [Fact]
    public async Task Quitting_on_the_win_popup_reports_the_win_once_at_the_single_reward_before_the_game_closes()
    {
        using var f = await OnLevelTwo();
        f.MakeCurrent();
        var coins = Column(f, "coin");
        var reward = f.Data.GameStartInfo!.coin;
        f.PlayToWin();
        Assert.False(f.Win.IsReporting);

        var guard = new QuitGuard(f.Host);
        Assert.False(guard.ReadyToQuit());
        Assert.True(f.Win.IsReporting);
        Assert.False(f.Win.nextButton!.Interactable);
        Assert.False(f.Win.doubleButton!.Interactable);
        Assert.True(f.Pump(guard.ReadyToQuit), "the quit still waits: " + string.Join(" | ", f.Log.Lines.TakeLast(5)));

        Assert.Equal(CommunicateState.Passed, f.Center.GameOverState);
        Assert.Equal(3, Column(f, "game_node"));
        Assert.Equal(coins + reward, Column(f, "coin"));
        Assert.True(f.Logged("Quitting on a won level: reporting level 2 as won first"));
        Assert.True(f.Logged("The won level was reported; quitting"));

        // Nothing follows the answer (no next level is paid for), and a second quit request sends nothing more.
        Assert.True(new QuitGuard(f.Host).ReadyToQuit());
        f.Headless.RunFor(1);
        Assert.Equal(1, Lines(f, "GameOver:http"));
        Assert.Equal(1, Lines(f, "GameStart:http"));
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(1, true)]
    public async Task Quitting_before_the_win_popup_is_up_reports_the_win_too(int level, bool onTheRewardBox)
    {
        using var f = await PlayFixture.StartAsync(ExchangeClosed);
        f.MakeCurrent();
        f.SignIn();
        f.SetServerLevel(level);
        f.StartLevel();
        if (onTheRewardBox)
        {
            // Level 1's box is up and not opened.
            Assert.True(f.DrawSolution());
        }
        else
        {
            // The last stroke is drawn; the popup comes only after the walls' wave.
            var path = f.Board.hintList.Select(b => b.id).ToArray();
            f.Headless.PointerDown(f.ScreenOf(path[0]));
            foreach (var id in path[1..]) f.Headless.PointerMove(f.ScreenOf(id));
            f.Headless.PointerUp();
            Assert.Equal(GameState.WIN, GameManager.gameState);
            Assert.False(f.Screen.popupWin!.ActiveSelf);
        }

        var guard = new QuitGuard(f.Host);
        Assert.False(guard.ReadyToQuit());
        Assert.True(f.Pump(guard.ReadyToQuit), "the quit still waits: " + string.Join(" | ", f.Log.Lines.TakeLast(5)));
        Assert.Equal(CommunicateState.Passed, f.Center.GameOverState);
        Assert.Equal(level + 1, Column(f, "game_node"));
        Assert.True(f.Logged($"Quitting on a won level: reporting level {level} as won first"));

        // The popup that comes up meanwhile does not report the level a second time.
        f.Headless.RunFor(2);
        if (f.Screen.popupWin!.ActiveSelf) Assert.False(f.Win.nextButton!.Interactable);
        Assert.True(new QuitGuard(f.Host).ReadyToQuit());
        Assert.Equal(1, Lines(f, "GameOver:http"));
    }

    [Theory]
    [InlineData("reported")]
    [InlineData("practised")]
    [InlineData("in play")]
    public async Task A_reported_practised_or_unfinished_level_lets_the_game_quit_at_once(string level)
    {
        using var f = await OnLevelTwo();
        f.MakeCurrent();
        var reports = 0;
        switch (level)
        {
            case "reported":
                f.PlayToWin();
                f.TapUi(f.Win.nextButton!.GameObject);
                Assert.True(f.Win.IsReporting);
                reports = 1;
                break;
            case "practised":
                // A passed level replayed from the level list.
                WindowManager.OpenWindow(WindowName.Main);
                Assert.True(f.Pump(() => f.OpenWindow == WindowName.Main));
                PracticeRun.Begin(1);
                WindowManager.OpenWindow(WindowName.GW_GAME_PLAY);
                Assert.True(f.Pump(() => ZelvoGameplayControl.instance is { listBlocks.Count: > 0 } && GameManager.gameState == GameState.PLAYING && GameManager.currentLevel == 1));
                Assert.False(f.DrawSolution());
                Assert.False(f.Win.IsReporting);
                break;
        }

        Assert.True(new QuitGuard(f.Host).ReadyToQuit());
        f.Headless.RunFor(1);
        Assert.Equal(reports, Lines(f, "GameOver:http"));
        Assert.False(f.Logged("Quitting on a won level"));
    }
}
