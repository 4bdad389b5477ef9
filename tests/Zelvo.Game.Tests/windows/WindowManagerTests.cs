/*
 * Tests how WindowManager times the opening and closing of windows, using bare UI objects and
 * simulated frames instead of the real scene. The constructor lays out the canvas and registers
 * the windows, all inactive. Tests then request changes through the static OpenWindow or the
 * manager's own methods, and advance the clock with _f.Headless, since nothing is shown or hidden
 * until frames run. Length of an animation decides how long a closing window holds back the next
 * one, so the tests sample just before and just after that moment.
 */
using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Tweens;
using Zelvo.Game.App;
using Zelvo.Game.Puzzle;
using Zelvo.Game.Play;
using Zelvo.Game.Tests.App;
using Zelvo.Game.Windows;

namespace Zelvo.Game.Tests.Windows;

public sealed class WindowManagerTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the fixture exists before any game
    /// object is created.
    /// </summary>
    private readonly GameFixture _f = new();
    private readonly WindowManager _wm;
    private readonly Dictionary<WindowName, GameObject> _windows = [];
    private readonly GameObject _wheelBadge;

    /// <summary>
    /// Only the windows in this array are registered with the manager. EMS is deliberately absent,
    /// as the test of unknown windows depends on it.
    /// </summary>
    public WindowManagerTests()
    {
        var canvas = GameObject.Ui("Canvas");
        var modules = new List<WindowModule>();
        foreach (var name in new[] { WindowName.Main, WindowName.GW_GAME_PLAY, WindowName.Store, WindowName.Account, WindowName.Wallet })
        {
            var go = GameObject.Ui(name.ToString(), canvas.Transform);
            go.SetActive(false);
            _windows[name] = go;
            modules.Add(new WindowModule { name = name, obj = go });
        }
        // The nesting PlayerFund, TurntableButton, Badge gives BackToMain a badge to switch on. It
        // starts inactive so that the change can be seen.
        var fund = GameObject.Ui("PlayerFund", canvas.Transform);
        var wheel = GameObject.Ui("TurntableButton", fund.Transform);
        _wheelBadge = GameObject.Ui("Badge", wheel.Transform);
        _wheelBadge.SetActive(false);
        _wm = new GameObject("WindowManager").AddComponent<WindowManager>();
        _wm.listWindows = modules;
    }

    public void Dispose() => _f.Dispose();

    /// <summary>Gives a window an opening animation of the given length on a child, like a panel popping in.</summary>
    private void Animate(WindowName name, float seconds)
    {
        var panel = GameObject.Ui("Panel", _windows[name].Transform);
        var anim = panel.AddComponent<TweenAnimation>();
        anim.Kind = TweenAnimationKind.Scale;
        anim.From = new Vector3(0.9f);
        anim.To = Vector3.One;
        anim.Duration = seconds;
    }

    /// <summary>
    /// One second outlasts the longest animation used here, 0.4 seconds, so the window is at rest
    /// afterwards.
    /// </summary>
    private void OpenAndSettle(WindowName name)
    {
        WindowManager.OpenWindow(name);
        _f.Headless.RunFor(1);
    }

    private bool Active(WindowName name) => _windows[name].ActiveSelf;

    [Fact]
    public void The_first_window_opens_on_a_following_frame()
    {
        WindowManager.OpenWindow(WindowName.Main);
        Assert.False(Active(WindowName.Main));
        // The request alone leaves openingWindow unset; it is filled in on the same step that
        // activates the window.
        Assert.Null(_wm.openingWindow);
        _f.Headless.Step();
        Assert.True(Active(WindowName.Main));
        Assert.Equal(WindowName.Main, _wm.openingWindow!.name);
    }

    [Fact]
    public void Store_opens_over_main_which_stays_active()
    {
        OpenAndSettle(WindowName.Main);
        OpenAndSettle(WindowName.Store);
        Assert.True(Active(WindowName.Main));
        Assert.True(Active(WindowName.Store));
        Assert.Equal(WindowName.Store, _wm.openingWindow!.name);
    }

    [Fact]
    public void Account_over_main_opens_at_once_but_over_wallet_waits_for_the_rewind()
    {
        OpenAndSettle(WindowName.Main);
        WindowManager.OpenWindow(WindowName.Account);
        _f.Headless.Step();
        Assert.True(Active(WindowName.Account));
        Assert.True(Active(WindowName.Main));

        // Account is closed first so that its later activation can only come from the second
        // request.
        _wm.CloseObj(WindowName.Account);
        Animate(WindowName.Wallet, 0.25f);
        Animate(WindowName.Wallet, 0.4f);
        OpenAndSettle(WindowName.Wallet);

        WindowManager.OpenWindow(WindowName.Account);
        // Of the two animations, 0.25 and 0.4 seconds, the longer one sets the wait.
        Assert.Equal(0.4f, _wm.maxDuration, 3);
        // At 0.35 seconds the shorter animation would be done but the longer one not, so Wallet
        // must still be showing. The next 0.1 brings the total to 0.45, past the 0.4.
        _f.Headless.RunFor(0.35);
        Assert.True(Active(WindowName.Wallet));
        Assert.False(Active(WindowName.Account));
        _f.Headless.RunFor(0.1);
        Assert.False(Active(WindowName.Wallet));
        Assert.True(Active(WindowName.Account));
    }

    [Fact]
    public void The_game_screen_opens_when_main_has_rewound_and_closed()
    {
        Animate(WindowName.Main, 0.3f);
        OpenAndSettle(WindowName.Main);
        // The panel added by Animate is the window's only child, hence index 0. It rests at full
        // scale once the opening has played.
        var panel = _windows[WindowName.Main].Transform.GetChild(0);
        Assert.Equal(Vector3.One, panel.LocalScale);

        WindowManager.OpenWindow(WindowName.GW_GAME_PLAY);
        // Halfway through the 0.3 second rewind the panel is shrinking back towards 0.9. The
        // following 0.2 brings the total to 0.35, beyond its end.
        _f.Headless.RunFor(0.15);
        Assert.True(panel.LocalScale.X < 1f);
        Assert.False(Active(WindowName.GW_GAME_PLAY));
        _f.Headless.RunFor(0.2);
        Assert.False(Active(WindowName.Main));
        Assert.True(Active(WindowName.GW_GAME_PLAY));
    }

    [Fact]
    public void Closing_a_window_without_animations_hides_it_on_a_following_frame()
    {
        OpenAndSettle(WindowName.Store);
        _wm.CloseMenu();
        Assert.Equal(0f, _wm.maxDuration);
        // Even with a duration of zero the window is not hidden inside the call; that takes one
        // more step.
        Assert.True(Active(WindowName.Store));
        _f.Headless.Step();
        Assert.False(Active(WindowName.Store));
        // CloseMenu hides the window but leaves openingWindow pointing at it, so that field alone
        // does not tell whether a window is visible.
        Assert.Equal(WindowName.Store, _wm.openingWindow!.name);
    }

    [Theory]
    [InlineData(GameState.PLAYING)]
    [InlineData(GameState.PAUSING)]
    [InlineData(GameState.WIN)]
    public void Back_during_a_level_returns_to_the_game_screen_whose_header_shows_the_wheel(GameState state)
    {
        OpenAndSettle(WindowName.Store);
        Assert.False(_wheelBadge.ActiveSelf);
        // Set after the store has opened, so that BackToMain is what meets this state. PAUSING and
        // WIN must both end as PLAYING, like PLAYING itself.
        GameManager.gameState = state;
        _wm.BackToMain();
        _f.Headless.RunFor(0.5);
        Assert.Equal(GameState.PLAYING, GameManager.gameState);
        Assert.True(Active(WindowName.GW_GAME_PLAY));
        Assert.True(_wheelBadge.ActiveSelf);
    }

    [Fact]
    public void Back_outside_a_level_shows_the_wheel_badge_and_opens_main()
    {
        OpenAndSettle(WindowName.Store);
        _wm.BackToMain();
        _f.Headless.RunFor(0.5);
        Assert.Equal(GameState.SELECT_GAME, GameManager.gameState);
        Assert.True(_wheelBadge.ActiveSelf);
        Assert.True(Active(WindowName.Main));
        Assert.False(Active(WindowName.Store));
    }

    [Fact]
    public void Unknown_windows_are_ignored()
    {
        // The three calls must neither throw nor record a window.
        WindowManager.OpenWindow(WindowName.EMS);
        _wm.OpenObj(WindowName.EMS);
        _wm.CloseObj(WindowName.EMS);
        _f.Headless.Step();
        Assert.Null(_wm.openingWindow);
    }
}
