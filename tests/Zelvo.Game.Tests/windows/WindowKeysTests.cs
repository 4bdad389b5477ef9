/*
 * Plays Escape and Enter against a started game scene and checks which window, popup or question
 * answers each key. A test begins with Main open, acts through key presses, taps or WindowManager,
 * then looks at canvas objects and at whether the backend was asked to quit. Changes that take
 * frames are awaited with Settles, and steps that talk to the server with the scene's Net.Pump,
 * because an assertion made straight after the press could run too early.
 */
using Zelvo.Engine.Input;
using Zelvo.Game.App;
using Zelvo.Game.Home;
using Zelvo.Game.Net;
using Zelvo.Game.Tests.App;
using Zelvo.Game.Tests.Home;
using Zelvo.Game.Tests.Net;
using Zelvo.Game.Windows;

namespace Zelvo.Game.Tests.Windows;

/// <summary>Escape and Enter on the real game scene against the real server.</summary>
public sealed class WindowKeysTests : IClassFixture<RealServer>, IDisposable
{
    private readonly HomeScene _scene;

    /// <summary>
    /// xUnit builds a new instance for each test, so the scene is fresh while the server is shared
    /// through the class fixture. The assertion pins the starting window that the tests rely on.
    /// </summary>
    public WindowKeysTests(RealServer server)
    {
        _scene = HomeScene.StartedOn(server.BaseUrl);
        Assert.Equal(WindowName.Main, _scene.OpenWindow);
    }

    public void Dispose() => _scene.Dispose();

    private void Press(Key key) => _scene.Press(key);

    private bool Settles(Func<bool> condition) => _scene.Settles(condition);

    [Fact]
    public void Escape_on_main_asks_to_quit_a_second_escape_stays_and_enter_quits()
    {
        Press(Key.Escape);
        Assert.True(_scene.Shown("Canvas/" + QuitConfirmBuilder.Name + "/Panel"));
        Assert.False(_scene.Headless.Backend.QuitRequested);

        Press(Key.Escape);
        Assert.False(_scene.Find("Canvas/" + QuitConfirmBuilder.Name).ActiveSelf);
        Assert.Equal(WindowName.Main, _scene.OpenWindow);
        Assert.False(_scene.Headless.Backend.QuitRequested);

        // The second Escape dismissed the question, so it has to be raised again here. Without it,
        // Enter would reach Main and start a level.
        Press(Key.Escape);
        Press(Key.Enter);
        Assert.True(_scene.Headless.Backend.QuitRequested);
    }

    /// <summary>
    /// Built from the enum, so a newly added window name is tested without touching this list. Main
    /// is left out because it is the destination, and GW_GAME_PLAY because Escape there raises its
    /// own question.
    /// </summary>
    public static TheoryData<WindowName> OtherWindows()
    {
        var data = new TheoryData<WindowName>();
        foreach (var name in Enum.GetValues<WindowName>())
        {
            // The lightning popup is shown over the open window, not opened as one (see below).
            if (name is not (WindowName.Main or WindowName.GW_GAME_PLAY or WindowName.NotEnoughLightning)) data.Add(name);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(OtherWindows))]
    public void Escape_from_every_other_window_returns_to_main(WindowName name)
    {
        WindowManager.OpenWindow(name);
        Assert.True(Settles(() => _scene.OpenWindow == name), name + " did not open");

        Press(Key.Escape);
        // Both halves are needed: Main being the open window does not by itself show that the old
        // window was hidden.
        Assert.True(Settles(() => _scene.OpenWindow == WindowName.Main && !_scene.Find("Canvas/" + name).ActiveSelf),
            name + " is still open");
        Assert.True(_scene.Shown("Canvas/Main"));
        Assert.False(_scene.Headless.Backend.QuitRequested);
    }

    [Fact]
    public void Escape_closes_a_popup_before_its_window_and_enter_presses_its_main_button()
    {
        WindowManager.instance!.OpenObj(WindowName.NotEnoughLightning);
        Assert.True(Settles(() => _scene.Shown("Canvas/NotEnoughLightning")));

        // Its main button asks for the store's goods, then leaves for the store.
        Press(Key.Enter);
        Assert.True(_scene.Net.Pump(() => _scene.Net.Center.StroeGoodsState == CommunicateState.Passed && !_scene.Find("Canvas/NotEnoughLightning").ActiveSelf),
            "the popup's main button was not pressed");
        Assert.True(_scene.Net.Pump(() => _scene.OpenWindow == WindowName.Store), "the store did not open");
        // The store was reached through the popup, yet Escape must still lead to Main.
        Press(Key.Escape);
        Assert.True(Settles(() => _scene.OpenWindow == WindowName.Main && !_scene.Find("Canvas/Store").ActiveSelf), "Escape did not leave the store");

        WindowManager.instance!.OpenObj(WindowName.NotEnoughLightning);
        Assert.True(Settles(() => _scene.Shown("Canvas/NotEnoughLightning")));
        // This time Escape is pressed with the popup up: only the popup goes, and Main stays open
        // with no quit requested.
        Press(Key.Escape);
        Assert.True(Settles(() => !_scene.Find("Canvas/NotEnoughLightning").ActiveSelf));
        Assert.Equal(WindowName.Main, _scene.OpenWindow);
        Assert.False(_scene.Headless.Backend.QuitRequested);
    }

    [Fact]
    public void Enter_on_main_starts_the_level()
    {
        Press(Key.Enter);
        // Starting a level goes through the server, so the wait pumps the network. The hint text
        // is added to the failure message to show what the player was told.
        Assert.True(_scene.Net.Pump(() => _scene.Main.ZelvoGameplay!.ActiveSelf), "board: " + _scene.Net.Canvas.HintText);
        Assert.True(Settles(() => _scene.OpenWindow == WindowName.GW_GAME_PLAY));

        // Escape on the game screen belongs to its own keys: the question whether to leave the level, no quit question.
        Press(Key.Escape);
        Assert.True(_scene.Shown("Canvas/GW_GAME_PLAY/" + Zelvo.Game.Play.LeaveConfirmBuilder.Name + "/Panel"));
        _scene.Tap("Canvas/GW_GAME_PLAY/" + Zelvo.Game.Play.LeaveConfirmBuilder.Name + "/Panel/LeaveButton");
        Assert.True(Settles(() => _scene.OpenWindow == WindowName.Main));
        // Null is stricter than inactive: in this scene the quit question was never even created.
        Assert.Null(_scene.Headless.Find("Canvas/" + QuitConfirmBuilder.Name));
    }
}
