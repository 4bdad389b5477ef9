/*
 * Drives the keyboard on a running game scene and checks which layer receives each key and which
 * button holds the focus. Keys go in through the scene's Press and Type, and WindowKeys on the
 * Managers object tells the focused button. Opening and closing a window takes frames, so the
 * tests wait with Settles before judging a new state. Where a key must do nothing, they let some
 * game time pass first.
 */
using Zelvo.Engine.Input;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.Ads.Simulated;
using Zelvo.Game.App;
using Zelvo.Game.Home;
using Zelvo.Game.Rewards.Wheel;
using Zelvo.Game.Tests.App;
using Zelvo.Game.Tests.Home;
using Zelvo.Game.Tests.Net;
using Zelvo.Game.Tests.Play;
using Zelvo.Game.Ui;
using Zelvo.Game.Windows;
using static Zelvo.Game.Tests.Rewards.RewardSteps;

namespace Zelvo.Game.Tests.Windows;

/// <summary>The keyboard's one owner on the real game scene: keys reach the top layer only, focus moves and presses.</summary>
public sealed class KeyFocusTests : IClassFixture<RealServer>, IDisposable
{
    private readonly HomeScene _scene;

    /// <summary>
    /// xUnit builds a new instance for each test, so each starts with its own scene on Main, while
    /// the server is shared through the class fixture.
    /// </summary>
    public KeyFocusTests(RealServer server)
    {
        _scene = HomeScene.StartedOn(server.BaseUrl);
        Assert.Equal(WindowName.Main, _scene.OpenWindow);
    }

    public void Dispose() => _scene.Dispose();

    private WindowKeys Keys => _scene.Find("Managers").GetComponent<WindowKeys>()!;

    private void Press(Key key) => _scene.Press(key);

    private void Type(string text) => _scene.Type(text);

    private bool Settles(Func<bool> condition) => _scene.Settles(condition);

    [Theory]
    [InlineData(WindowName.Setting)]
    [InlineData(WindowName.DailyTask)]
    [InlineData(WindowName.Store)]
    public void Enter_with_a_window_over_main_starts_no_level(WindowName name)
    {
        WindowManager.OpenWindow(name);
        Assert.True(Settles(() => _scene.OpenWindow == name && _scene.Find("Canvas/" + name).ActiveInHierarchy), name + " did not open");
        // Taken before the key, so a level start that spends lightning would show as a difference.
        var lightning = _scene.Info.heartNum;

        Press(Key.Enter);
        // Gives a wrongly started level a second to appear, since the checks below look for things
        // that must not happen.
        _scene.Headless.RunFor(1);

        Assert.Equal(name, _scene.OpenWindow);
        Assert.False(_scene.Main.ZelvoGameplay!.ActiveSelf);
        Assert.DoesNotContain(_scene.Net.Log.Lines, l => l.StartsWith("GameStart:http", StringComparison.Ordinal));
        Assert.Equal(lightning, _scene.Info.heartNum);
    }

    [Fact]
    public void Tab_walks_mains_buttons_and_the_headers_in_reading_order_and_enter_presses_the_focused_one()
    {
        // Nothing is focused until a key asks for it; the first Tab gives the first button.
        Assert.Null(Keys.Focused);
        Press(Key.Tab);
        var first = Keys.Focused;
        Assert.NotNull(first);
        // The header's strip is read first: its store "+" sits at its top right.
        Assert.Equal("StoreButton", first!.GameObject.Name);
        Assert.True(_scene.Shown("FocusRing/Frame"));

        // Collects one full round. The count of 1 lets the loop begin while the focus is still on
        // the first button, and 30 steps cap a round that never returns. The first button is added
        // again at the end: A, B, C, A.
        var seen = new List<string> { first.GameObject.Name };
        for (var i = 0; i < 30 && Keys.Focused is { } f && (seen.Count == 1 || !ReferenceEquals(f, first)); i++)
        {
            Press(Key.Tab);
            seen.Add(Keys.Focused!.GameObject.Name);
        }
        Assert.Same(first, Keys.Focused);
        foreach (var name in (string[])["StartButton", "LevelListButton", "TaskButton", "SettingButton", "ExchangeHistoryButton"]) Assert.Contains(name, seen);
        // Shift+Tab goes back.
        Press(Key.BackTab);
        // The last entry is the first button again, so the one before it is where Shift+Tab must
        // lead: C in a round of A, B, C, A.
        Assert.Equal(seen[^2], Keys.Focused!.GameObject.Name);

        while (Keys.Focused!.GameObject.Name != "SettingButton") Press(Key.Tab);
        Press(Key.Enter);
        Assert.True(Settles(() => _scene.OpenWindow == WindowName.Setting), "Enter did not press the focused tile");
        // A new layer starts without focus; the layer below gets its focus back when it is on top again.
        Assert.True(Settles(() => Keys.Focused is null));
        Press(Key.Escape);
        Assert.True(Settles(() => _scene.OpenWindow == WindowName.Main && Keys.Focused?.GameObject.Name == "SettingButton"));

        // A press of the pointer hides the ring.
        _scene.Headless.TapUi(_scene.Find("Canvas/Main/LevelPlate/Caption"));
        // The tap goes to a caption, so it clears the focus without opening a window.
        Assert.Null(Keys.Focused);
        Assert.False(_scene.Shown("FocusRing/Frame"));
    }

    [Fact]
    public void Arrows_move_along_mains_tiles_and_letters_press_their_shortcuts()
    {
        // With nothing focused, the first Down lands on the start button rather than on the
        // header, where Tab begins.
        Press(Key.Down);
        Assert.Equal("StartButton", Keys.Focused!.GameObject.Name);
        Press(Key.Down);
        Press(Key.Left);
        Press(Key.Left);
        Assert.Equal("StoreButton", Keys.Focused!.GameObject.Name);
        // The header has a StoreButton too, so the parent's name proves that the focus is on the
        // tile.
        Assert.Equal("ButtonGroup", Keys.Focused.Transform.Parent!.GameObject.Name);
        Press(Key.Right);
        Assert.Equal("TaskButton", Keys.Focused!.GameObject.Name);

        Type("e");
        Assert.True(Settles(() => _scene.OpenWindow == WindowName.Setting), "E did not open the settings");
        // Main's letters do not reach through the settings.
        Type("l");
        // Half a second for the level list to show up if the letter had got through.
        _scene.Headless.RunFor(0.5);
        Assert.False(_scene.Shown("Canvas/LevelSelect"));
        Press(Key.Escape);
        Assert.True(Settles(() => _scene.OpenWindow == WindowName.Main));
        Type("L");
        Assert.True(_scene.Net.Pump(() => _scene.Shown("Canvas/LevelSelect")), "L did not open the level list");
    }

    [Fact]
    public void A_window_closing_gives_the_keys_to_the_one_below_at_once()
    {
        WindowManager.OpenWindow(WindowName.Setting);
        // The window must be fully open first, so that the Escape begins a clean close whose
        // rewind the next lines catch.
        Assert.True(Settles(() => _scene.OpenWindow == WindowName.Setting && WindowManager.instance!.IsSettled));
        Press(Key.Escape);
        // Still rewinding: a second Escape is Main's and asks to quit, it does not close the settings twice.
        Assert.True(_scene.Find("Canvas/Setting").ActiveSelf);
        Press(Key.Escape);
        Assert.True(Settles(() => !_scene.Find("Canvas/Setting").ActiveSelf));
        // The question lies on top while Main stays the current window, so OpenWindow alone would
        // not reveal it.
        Assert.True(_scene.Shown("Canvas/" + QuitConfirmBuilder.Name + "/Panel"));
        Assert.Equal(WindowName.Main, _scene.OpenWindow);
    }

    [Fact]
    public void A_window_opened_again_starts_without_focus_so_enter_presses_its_main_button_not_the_one_focused_before()
    {
        WindowManager.OpenWindow(WindowName.Setting);
        Assert.True(Settles(() => _scene.OpenWindow == WindowName.Setting && WindowManager.instance!.IsSettled));
        Press(Key.Tab);
        Assert.NotNull(Keys.Focused);
        Press(Key.Escape);
        // Waits until the window is really inactive, so the next opening is a new one and not a
        // turned-back close.
        Assert.True(Settles(() => _scene.OpenWindow == WindowName.Main && !_scene.Find("Canvas/Setting").ActiveSelf));

        WindowManager.OpenWindow(WindowName.Setting);
        Assert.True(Settles(() => _scene.OpenWindow == WindowName.Setting && WindowManager.instance!.IsSettled));
        // A button was focused when the window closed. Unlike a layer that is merely covered and
        // uncovered, a closed one does not bring its focus back.
        Assert.Null(Keys.Focused);
    }
}
