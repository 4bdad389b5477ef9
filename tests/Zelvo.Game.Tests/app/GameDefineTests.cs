/*
 * Checks the game's set-up at two levels. The first tests build a bare GameDefine in code and let
 * it start, then read what it left in the host's clock, the settings and GameManager. The last one
 * loads the real game scene through GameEntry and checks that the Main window opens in it.
 */
using Zelvo.Engine.Core;
using Zelvo.Game.App;
using Zelvo.Game.Home;
using Zelvo.Game.Puzzle;
using Zelvo.Game.Windows;

namespace Zelvo.Game.Tests.App;

public sealed class GameDefineTests : IDisposable
{
    private readonly GameFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Start_loads_every_game_type_and_selects_the_first()
    {
        var go = new GameObject("GameDefine");
        // The object stays inactive while the component is configured, because GameDefine must
        // find gameTypeConfig set when it starts; SetActive(true) and one step then run it.
        go.SetActive(false);
        var define = go.AddComponent<GameDefine>();
        define.gameTypeConfig = new GameTypeConfig
        {
            listGames = [new GameTypeModule { gameName = "First" }, new GameTypeModule { gameName = "Second" }],
        };
        go.SetActive(true);
        _f.Headless.Step();

        // frameRate is not set in this test, so 60 is the component's own default.
        Assert.Equal(60, _f.Host.Clock.TargetFrameRate);
        Assert.Equal("First", GameManager.currentGameName);
        Assert.Equal(GameState.SELECT_GAME, GameManager.gameState);
        // Both names have a settings key, although only the first game is selected.
        Assert.True(_f.Host.Settings.HasKey("First"));
        Assert.True(_f.Host.Settings.HasKey("Second"));
    }

    [Theory]
    [InlineData(0, -1)]
    [InlineData(-1, -1)]
    [InlineData(144, 144)]
    public void The_configured_frame_rate_is_kept_and_zero_runs_uncapped(int configured, int expected)
    {
        // Zero and negative rates both end as -1, the uncapped value, while 144 reaches the clock
        // unchanged.
        var go = new GameObject("GameDefine");
        go.SetActive(false);
        var define = go.AddComponent<GameDefine>();
        define.gameTypeConfig = new GameTypeConfig { listGames = [new GameTypeModule { gameName = "First" }] };
        define.frameRate = configured;
        go.SetActive(true);
        _f.Headless.Step();

        Assert.Equal(expected, _f.Host.Clock.TargetFrameRate);
    }

    [Fact]
    public void The_game_scene_opens_the_main_window()
    {
        // The game scene alone: the loading scene before it needs a server (see StartGameTests).
        _f.Host.Scenes.Register(GameEntry.GameScene, _ => Scenes.GameSceneBuilder.Build(_f.Host));
        _f.Host.Scenes.LoadScene(GameEntry.GameScene);
        // Half a second gives the scene time to load and the window to open.
        _f.Headless.RunFor(0.5);
        var main = _f.Headless.Find("Canvas/Main");
        Assert.NotNull(main);
        Assert.True(main!.ActiveSelf);
        Assert.Equal(WindowName.Main, WindowManager.instance!.openingWindow!.name);
        Assert.Contains(HomeTexts.Start, _f.Headless.Backend.DrawnTexts());
        Assert.NotNull(_f.Headless.Find("Canvas/PlayerFund/TurntableButton"));
    }
}
