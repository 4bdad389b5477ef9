/*
 * Plays a level to its end and follows each way out of the win popup: back to Main, straight into
 * the next level, or through a video that doubles the reward. Most of the routing depends on
 * whether the exchange is open, on the lightning left and on the level number, so the tests set
 * these in the server's rules or data before the level starts. Log lines are counted to show which
 * requests were sent. The last test uses a bare board without a server, as it only concerns
 * showing and hiding the panel.
 */
using Zelvo.Game.App;
using Zelvo.Game.Net;
using Zelvo.Game.Puzzle;
using Zelvo.Game.Play;
using Zelvo.Game.Tests.Puzzle;
using Zelvo.Game.Windows;

namespace Zelvo.Game.Tests.Play;

public sealed class PopupWinTests
{
    /// <summary>
    /// Passed to the fixture as a rules edit. After sign-in it shows up as isViewExchange being 0,
    /// which sends the next button on to another level instead of Main.
    /// </summary>
    private static void ExchangeClosed(System.Text.Json.Nodes.JsonNode rules) => rules["exchangeOpen"] = false;

    [Fact]
    public async Task Finishing_the_first_level_in_an_open_region_returns_to_Main_with_its_guide()
    {
        using var f = await PlayFixture.StartAsync();
        f.MakeCurrent();
        f.SignIn();
        Assert.NotEqual(0, f.Data.isViewExchange);
        f.StartLevel();
        Assert.Equal(1, f.Data.userInfo!.gameNode);
        f.PlayToWin();

        Assert.True(f.Win.Guide!.ActiveSelf);
        Assert.Equal("+" + f.Data.GameStartInfo!.coin, f.Win.RewardNum!.Value);
        f.TapUi(f.Win.nextButton!.GameObject);
        Assert.True(f.Pump(() => f.OpenWindow == WindowName.Main && !f.Screen.GameObject.ActiveSelf));

        // The Main screen takes the request as it opens and shows its tutorial pointer.
        Assert.True(f.Pump(() => WindowManager.instance!.Guide!.ActiveSelf));
        // The request flag is already cleared while the pointer is visible, so a later opening of
        // Main does not repeat the guide.
        Assert.False(WindowManager.instance!.ShowGuide);
        Assert.Equal(GameState.SELECT_GAME, GameManager.gameState);
        Assert.Equal(2, f.Data.userInfo!.gameNode);
        Assert.True(f.LogInShown);
        Assert.Equal(f.Data.userInfo.coin.ToString(System.Globalization.CultureInfo.InvariantCulture), f.HeaderCoins.Value);
        Assert.True(f.Logged(" 开放地区返回主界面"));
        // The single start request is the one for level 1, which proves that returning to Main did
        // not begin level 2 as well.
        Assert.Equal(1, f.Log.Lines.Count(l => l.StartsWith("GameStart:http", StringComparison.Ordinal)));
        Assert.False(f.Screen.popupWin!.ActiveSelf);
    }

    [Fact]
    public async Task Outside_an_open_region_the_next_level_starts_at_once_on_the_game_screen()
    {
        using var f = await PlayFixture.StartAsync(ExchangeClosed);
        f.MakeCurrent();
        f.SignIn();
        Assert.Equal(0, f.Data.isViewExchange);
        f.StartLevel();
        // Read after level 1 has started, so its cost is already taken. The difference checked
        // below is then the cost of level 2 alone.
        var lightning = f.Data.userInfo!.heartNum;
        f.PlayToWin();
        f.TapUi(f.Win.nextButton!.GameObject);

        Assert.True(f.Pump(() => !f.Screen.popupWin!.ActiveSelf));
        Assert.Equal(WindowName.GW_GAME_PLAY, f.OpenWindow);
        Assert.Equal(2, f.Data.userInfo!.gameNode);
        Assert.Equal(lightning - f.Data.userInfo.expendNum, f.Data.userInfo.heartNum);
        Assert.Equal(GameState.PLAYING, GameManager.gameState);
        Assert.True(f.Board.listBlocks.Count > 0);
        f.Headless.Step();
        Assert.Equal("LEVEL 2", f.Screen.LevelNumText!.Value);
        Assert.True(f.Logged("未开放地区继续游戏"));
    }

    /// <summary>
    /// The first case leaves the level alone (0 skips SetServerLevel) and runs short on lightning;
    /// the second has 30 lightning but stands at level 600, so the win carries it past the cap.
    /// Both end with the same toast and log line.
    /// </summary>
    [Theory]
    [InlineData(9, 0)]
    [InlineData(30, 600)]
    public async Task Without_lightning_for_the_next_level_or_past_the_last_level_the_game_returns_to_Main(int lightning, int level)
    {
        using var f = await PlayFixture.StartAsync(rules =>
        {
            ExchangeClosed(rules);
            rules["start"]!["lightning"] = lightning;
        });
        f.SignIn();
        if (level > 0) f.SetServerLevel(level);
        f.StartLevel();
        f.PlayToWin();
        f.TapUi(f.Win.nextButton!.GameObject);

        Assert.True(f.Pump(() => f.OpenWindow == WindowName.Main && !f.Screen.GameObject.ActiveSelf));
        Assert.Equal("Not enough lightning", f.Toast);
        Assert.True(f.Logged("关卡上限返回主界面"));
        Assert.Equal(GameState.SELECT_GAME, GameManager.gameState);
        Assert.False(WindowManager.instance!.ShowGuide);
        var user = f.Data.userInfo!;
        Assert.True(user.heartNum < user.expendNum || user.gameNode > PopupWin.LevelCap);
        Assert.Equal(1, f.Log.Lines.Count(l => l.StartsWith("GameStart:http", StringComparison.Ordinal)));
    }

    [Fact]
    public async Task A_double_reward_video_closed_early_sends_nothing_and_one_watched_to_the_end_doubles_the_coins()
    {
        using var f = await PlayFixture.StartAsync(ExchangeClosed);
        f.MakeCurrent();
        f.SignIn();
        f.StartLevel();
        var coins = f.Data.userInfo!.coin;
        var reward = f.Data.GameStartInfo!.coin;
        f.PlayToWin();

        f.TapUi(f.Win.doubleButton!.GameObject);
        var video = f.Ads.AudienceNetwork.VideoView;
        Assert.True(f.Pump(() => video.IsShowing));
        f.TapUi(video.CloseButton.GameObject);
        // A second of running time lets a wrongly sent report reach the log before its absence is
        // checked.
        f.Headless.RunFor(1);
        Assert.False(f.Logged("GameOver:"));
        Assert.True(f.Screen.popupWin!.ActiveSelf);
        Assert.False(f.Win.IsReporting);

        f.TapUi(f.Win.doubleButton!.GameObject);
        // The second video may come from either network, so the test waits for whichever completes
        // and closes that one.
        Assert.True(f.Pump(() => f.Ads.AudienceNetwork.VideoView.IsCompleted || f.Ads.AdMob.RewardedVideo.View.IsCompleted));
        var shown = f.Ads.AudienceNetwork.VideoView.IsCompleted ? f.Ads.AudienceNetwork.VideoView : f.Ads.AdMob.RewardedVideo.View;
        f.TapUi(shown.CloseButton.GameObject);
        Assert.True(f.Pump(() => !f.Screen.popupWin!.ActiveSelf));
        // The doubled reward replaces the single one. With 100 coins and a reward of 10 the
        // balance becomes 120, and only one GameOver request is sent.
        Assert.Equal(coins + (2 * reward), f.Data.userInfo!.coin);
        Assert.Equal(1, f.Log.Lines.Count(l => l.StartsWith("GameOver:http", StringComparison.Ordinal)));
    }

    [Fact]
    public void Looking_at_the_board_hides_the_panel_and_a_tap_brings_it_back()
    {
        // The level is two columns by one row with the path 0, 1, so a single stroke between the
        // two cells wins it.
        using var f = new BoardFixture(level: 7, levelText: "2,1,0,1").Ready();
        f.Stroke([0, 1]);
        var popup = GW_GAME_PLAY.instance!.popupWin!.GetComponent<PopupWin>()!;
        Assert.True(f.Headless.RunUntil(() => popup.GameObject.ActiveSelf, 2));
        f.Headless.RunFor(0.5);

        f.Headless.TapUi(f.Headless.Find("Canvas/GW_GAME_PLAY/popupWin/Group/Panel/LookButton")!);
        f.Headless.Step();
        // The flag reads opposite to its name: it is false while the panel is hidden and the board
        // can be seen, and true once the panel is back.
        Assert.False(popup.isShowBoard);
        Assert.Equal(0, popup.canvasGroup!.Alpha);
        Assert.True(popup.backToPopup!.ActiveSelf);

        f.Headless.Tap(new System.Numerics.Vector2(270, 300));
        f.Headless.Step();
        Assert.True(popup.isShowBoard);
        Assert.Equal(1, popup.canvasGroup.Alpha);
        Assert.False(popup.backToPopup.ActiveSelf);
        Assert.Equal(GameState.WIN, GameManager.gameState);
    }
}
