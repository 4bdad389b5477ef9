/*
 * Walks the key-binding page through one long session: open the window, wait for a key, try a
 * fixed key, bind a letter, cancel, leave and reset. Each step depends on the focus and bindings
 * left by the one before, so their order matters. Results are checked on the page's labels and in
 * the stored KeyMap.
 */
using Zelvo.Engine.Input;
using Zelvo.Game.App;
using Zelvo.Game.Tests.Puzzle;
using Zelvo.Game.Ui;
using Zelvo.Game.Ui.Settings;
using Zelvo.Game.Windows;

namespace Zelvo.Game.Tests.Ui.Settings;

/// <summary>The "Controls" page of the real settings window, driven by keys alone through the keyboard's owner.</summary>
public sealed class ControlsPageTests
{
    /// <summary>
    /// Runs a frame after the key, so it is handled before the next one arrives.
    /// </summary>
    private static void Press(BoardFixture f, Key key)
    {
        f.Headless.Backend.PressKey(key);
        f.Headless.Step();
    }

    /// <summary>
    /// Reads the caption on the page, not the stored map; Single throws unless exactly one row has
    /// the action.
    /// </summary>
    private static string KeyOn(BoardFixture f, GameAction action) =>
        f.Headless.Find("Canvas/Setting/Controls")!.GetComponent<KeyRemap>()!.Rows.Single(r => r.Action == action).Label.Value;

    [Fact]
    public void A_row_waits_for_a_key_refuses_the_fixed_ones_stores_the_new_one_and_escape_stops_waiting_then_leaves()
    {
        using var f = new BoardFixture().Ready();
        WindowManager.OpenWindow(WindowName.Setting);
        // The window must be active and settled before it is used; the wait gives up at 5.
        Assert.True(f.Headless.RunUntil(() => WindowManager.instance!.IsSettled && f.Headless.Find("Canvas/Setting")!.ActiveSelf, 5));
        var setting = f.Headless.Find("Canvas/Setting")!.GetComponent<Setting>()!;
        setting.showControls();
        f.Headless.Step();
        var remap = f.Headless.Find("Canvas/Setting/Controls")!.GetComponent<KeyRemap>()!;

        // Tab to the first row's button, Enter presses it: it waits.
        Press(f, Key.Tab);
        Press(f, Key.Enter);
        Assert.Equal(GameAction.MoveLeft, remap.Waiting);
        Assert.Equal("Press a key", KeyOn(f, GameAction.MoveLeft));

        // Enter is a fixed key, so it is refused with a note and the row goes on waiting.
        Press(f, Key.Enter);
        Assert.Equal(GameAction.MoveLeft, remap.Waiting);
        Assert.Contains("stays", remap.Note!.Value, StringComparison.Ordinal);

        f.Headless.Backend.Type("r");
        f.Headless.Step();
        Assert.Null(remap.Waiting);
        var stored = KeyMap.Load(f.Host.Settings);
        Assert.Equal(KeyBinding.Of('r'), stored[GameAction.MoveLeft]);
        // The r belonged to Restart, which gets MoveLeft's former left arrow in exchange.
        Assert.Equal(KeyBinding.Of(Key.Left), stored[GameAction.Restart]);
        Assert.Equal("R", KeyOn(f, GameAction.MoveLeft));
        Assert.Equal("←", KeyOn(f, GameAction.Restart));

        // Focus is still on the same button, so Enter starts waiting again without another Tab.
        Press(f, Key.Enter);
        Assert.NotNull(remap.Waiting);
        Press(f, Key.Escape);
        Assert.Null(remap.Waiting);
        Assert.True(remap.GameObject.ActiveSelf);
        // The first Escape only ended the wait; this second one closes the page and brings the
        // panel back.
        Press(f, Key.Escape);
        Assert.False(remap.GameObject.ActiveSelf);
        Assert.True(f.Headless.Find("Canvas/Setting/Panel")!.ActiveSelf);

        setting.showControls();
        f.Headless.Step();
        remap.Reset();
        Assert.Equal(KeyMap.Defaults.ToString(), KeyMap.Load(f.Host.Settings).ToString());
        Assert.Equal("←", KeyOn(f, GameAction.MoveLeft));
    }
}
