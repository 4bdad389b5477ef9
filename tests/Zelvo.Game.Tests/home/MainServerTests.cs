/*
 * Plays the start button through against a real server, from the tap to the resulting window. Each
 * test gets its own scene from HomeScene.StartedOn, which registers a new player under a fresh
 * device id, while the server itself is shared by the class. Balances and costs come from the
 * server, so the tests read them from the scene's user record and pump frames until the answers
 * arrive.
 */
using Zelvo.Game.App;
using Zelvo.Game.Net;
using Zelvo.Game.Tests.App;
using Zelvo.Game.Tests.Net;
using Zelvo.Game.Play;
using Zelvo.Game.Windows;

namespace Zelvo.Game.Tests.Home;

/// <summary>The start button against the real server: a paid start opens the game screen, a short one the lightning popup.</summary>
public sealed class MainServerTests : IClassFixture<RealServer>, IDisposable
{
    private readonly HomeScene _scene;

    public MainServerTests(RealServer server)
    {
        _scene = HomeScene.StartedOn(server.BaseUrl);
    }

    public void Dispose() => _scene.Dispose();

    private CommunicationCenter C => _scene.Net.Center;

    [Fact]
    public void Start_spends_lightning_and_opens_the_game_screen_with_the_board()
    {
        // Both values are taken before the tap because the start changes the balance. Requiring a
        // cost above zero keeps the later before - cost checks from passing when nothing was
        // spent.
        var before = _scene.Info.heartNum;
        var cost = _scene.Info.expendNum;
        Assert.True(cost > 0);
        Assert.Equal(before.ToString(), _scene.TextOf("Canvas/PlayerFund/Bar/Pills/LifePill/Number"));

        _scene.Tap("Canvas/Main/StartButton");
        Assert.True(_scene.Net.Pump(() => _scene.Main.ZelvoGameplay!.ActiveSelf), "board: " + _scene.Net.Canvas.HintText);
        _scene.Headless.RunFor(0.5);

        Assert.Equal(WindowName.GW_GAME_PLAY, _scene.OpenWindow);

        Assert.Equal(before - cost, _scene.Info.heartNum);
        Assert.Equal((before - cost).ToString(), _scene.TextOf("Canvas/PlayerFund/Bar/Pills/LifePill/Number"));
        Assert.True(_scene.Main.ZelvoGameplay!.ActiveSelf);
        Assert.False(_scene.Find("Canvas/NotEnoughLightning").ActiveSelf);
    }

    [Fact]
    public void A_start_refused_for_want_of_lightning_opens_the_lightning_popup_over_the_header()
    {
        var level = _scene.Info.gameNode;
        // Lightning is spent by sending starts directly, without the button, so the scene stays on
        // Main. The loop ends when the balance in the local record drops below the cost of one
        // start.
        while (_scene.Info.heartNum >= _scene.Info.expendNum)
        {
            C.SendGameStart(level);
            Assert.True(_scene.Net.Pump(() => C.GameStartState == CommunicateState.Passed));
        }

        _scene.Tap("Canvas/Main/StartButton");
        Assert.True(_scene.Net.Pump(() => _scene.Find("Canvas/NotEnoughLightning").ActiveSelf), "popup");

        Assert.Equal(WindowName.Main, _scene.OpenWindow);
        Assert.False(_scene.Main.ZelvoGameplay!.ActiveSelf);
        var popup = _scene.Find("Canvas/NotEnoughLightning").Transform;
        // The popup must be the last child of its parent, as later siblings are drawn over earlier
        // ones.
        Assert.Equal(popup.Parent!.ChildCount - 1, popup.GetSiblingIndex());
        Assert.Contains("Not enough lightning", _scene.Headless.Backend.DrawnTexts().Concat([_scene.TextOf("Canvas/NotEnoughLightning/Panel/Title")]));
    }
}
