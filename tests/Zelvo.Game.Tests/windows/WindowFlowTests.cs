/*
 * Checks window navigation in the game scene against a simple model: a list of window names with
 * the screen at the bottom and the current window last. Open applies the expected rule to the list
 * and then asks the WindowManager for the same window; Settle waits until both agree and compares
 * the header as well. Two further tests follow single paths by tapping buttons: from the settings
 * into level 1, and a window opened while Main is still returning.
 */
using Zelvo.Engine.Core;
using Zelvo.Game.App;
using Zelvo.Game.Home;
using Zelvo.Game.Puzzle;
using Zelvo.Game.Tests.App;
using Zelvo.Game.Tests.Play;
using Zelvo.Game.Windows;

namespace Zelvo.Game.Tests.Windows;

/// <summary>
/// Every menu window opened and closed over each of the two screens of the real game scene, in every order of two:
/// after each step exactly the expected windows are active, the right one is current, and the header follows it.
/// </summary>
public sealed class WindowFlowTests
{
    /// <summary>
    /// Fourteen menus make 14 x 13 = 182 ordered pairs for each of the two screens.
    /// </summary>
    private static readonly WindowName[] Menus =
    [
        WindowName.Turntable, WindowName.Store, WindowName.DailyTask, WindowName.TreasureChest, WindowName.Account,
        WindowName.Setting, WindowName.Wallet, WindowName.ContactUs, WindowName.Withdraw, WindowName.PayPal,
        WindowName.WeChat, WindowName.EMS, WindowName.Octopus, WindowName.CoinsExchange,
    ];

    [Theory]
    [InlineData(WindowName.Main)]
    [InlineData(WindowName.GW_GAME_PLAY)]
    public async Task Every_two_menus_open_and_close_over_a_screen_leaving_the_right_window_current(WindowName screen)
    {
        using var f = await PlayFixture.StartAsync();
        f.MakeCurrent();
        f.SignIn();
        // Signing in leaves Main as the screen; the other case needs a started level beneath the
        // menus.
        if (screen == WindowName.GW_GAME_PLAY) f.StartLevel();
        var wm = WindowManager.instance!;
        // The screen is the bottom entry and stays there; the closing loop stops when it alone is
        // left.
        var stack = new List<WindowName> { screen };
        Settle(f, wm, stack, "start");

        foreach (var first in Menus)
        {
            foreach (var second in Menus)
            {
                if (first == second) continue;
                var step = first + " then " + second;
                // The pairs run in one scene, so each must close down to the bare screen before
                // the next begins.
                Open(f, wm, stack, first, step);
                Open(f, wm, stack, second, step);
                // Closes one window at a time, checking that the one below becomes current. When
                // the second menu replaced the first, there is only one to close.
                while (stack.Count > 1)
                {
                    wm.CloseMenu();
                    stack.RemoveAt(stack.Count - 1);
                    Settle(f, wm, stack, step + ", closing");
                }
            }
        }
    }

    [Fact]
    public async Task Settings_closed_then_start_plays_level_1_with_25_lightning_left()
    {
        using var f = await PlayFixture.StartAsync();
        f.MakeCurrent();
        f.SignIn();
        // Signing in gives 30 lightning; starting the level below costs 5, which leaves 25.
        Assert.Equal(30, f.Data.userInfo!.heartNum);
        WindowOpener.Open(WindowName.Setting);
        Assert.True(f.Pump(() => f.OpenWindow == WindowName.Setting));
        f.TapUi(Descendant(f.Headless.Find("Canvas/Setting")!, "Close"));
        // Waits until the settings are inactive, not just no longer current, before the start
        // button is tapped.
        Assert.True(f.Pump(() => f.OpenWindow == WindowName.Main && !f.Headless.Find("Canvas/Setting")!.ActiveSelf));
        Assert.True(f.Pump(() => PlayerFund.Existing!.HomeOnly!.ActiveSelf && PlayerFund.Existing.WheelFace!.ActiveSelf));

        f.TapUi(Descendant(f.Headless.Find("Canvas/Main")!, "StartButton"));
        Assert.True(f.Pump(() => f.OpenWindow == WindowName.GW_GAME_PLAY && !f.Headless.Find("Canvas/Main")!.ActiveSelf && GameManager.gameState == GameState.PLAYING));
        // The playing state alone does not show that the board is filled, so the blocks are
        // awaited separately.
        Assert.True(f.Pump(() => ZelvoGameplayControl.instance is { listBlocks.Count: > 0 }));
        Assert.Equal(1, ZelvoGameplayControl.LevelSource());
        Assert.Equal(25, f.Data.userInfo!.heartNum);
        Assert.False(PlayerFund.Existing!.HomeOnly!.ActiveSelf);
    }

    [Fact]
    public async Task A_window_asked_for_while_Main_still_reopens_after_the_wheel_stays_on_top()
    {
        using var f = await PlayFixture.StartAsync();
        f.MakeCurrent();
        f.SignIn();
        f.TapUi(f.Headless.Find("Canvas/PlayerFund/TurntableButton/Face")!);
        Assert.True(f.Pump(() => f.OpenWindow == WindowName.Turntable && WindowManager.instance!.IsSettled));

        // The wheel's back reopens Main after its rewind; the tasks tile is pressed before that is over.
        f.TapUi(Descendant(f.Headless.Find("Canvas/Turntable")!, "CloseButton"));
        f.TapUi(Descendant(f.Headless.Find("Canvas/Main")!, "TaskButton"));
        // The tasks' reply is awaited too, so Main's delayed return and the server's answer have
        // both had their chance to change the windows.
        Assert.True(f.Pump(() => WindowManager.instance!.IsSettled && f.Center.DailyTaskState == Zelvo.Game.Net.CommunicateState.Passed));
        f.Headless.Step(2);

        Assert.Equal(WindowName.DailyTask, f.OpenWindow);
        Assert.True(f.Headless.Find("Canvas/DailyTask")!.ActiveSelf);
        // Main has come back, but beneath the tasks: active without being the current window.
        Assert.True(f.Headless.Find("Canvas/Main")!.ActiveSelf);
        Assert.False(f.Headless.Find("Canvas/Turntable")!.ActiveSelf);
    }

    // The first active object of that name below the root, depth first, as the player finds it on screen.
    private static GameObject Descendant(GameObject root, string name)
    {
        foreach (var child in root.Transform.Children)
        {
            // An inactive child is skipped with its whole subtree, so a hidden button of the same
            // name is not tapped. The root itself is not checked.
            if (!child.GameObject.ActiveSelf) continue;
            if (child.GameObject.Name == name) return child.GameObject;
            if (FindOrNull(child.GameObject, name) is { } found) return found;
        }
        throw new InvalidOperationException("No " + name + " under " + root.Name);
    }

    /// <summary>
    /// Turns the exception for a missing name into null, so that the search goes on with the next
    /// sibling.
    /// </summary>
    private static GameObject? FindOrNull(GameObject root, string name)
    {
        try
        {
            return Descendant(root, name);
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>
    /// Works out what the manager should do before asking it. Over a bare screen a menu is always
    /// added on top; over another menu some names take its place.
    /// </summary>
    private static void Open(PlayFixture f, WindowManager wm, List<WindowName> stack, WindowName name, string step)
    {
        var current = stack[^1];
        var overScreen = current is WindowName.Main or WindowName.GW_GAME_PLAY;
        // Account replaces whichever menu is open, Wallet does unless it is opened from Account,
        // and Withdraw does unless from Wallet. So Store then Wallet leaves screen, Wallet, while
        // Wallet then Withdraw leaves screen, Wallet, Withdraw.
        var replaces = !overScreen && name switch
        {
            WindowName.Account => true,
            WindowName.Wallet => current != WindowName.Account,
            WindowName.Withdraw => current != WindowName.Wallet,
            _ => false,
        };
        if (replaces) stack.RemoveAt(stack.Count - 1);
        // A window already in the list moves to the top instead of standing in it twice.
        stack.Remove(name);
        stack.Add(name);
        WindowManager.OpenWindow(name);
        Settle(f, wm, stack, step + ", opening " + name);
    }

    // Waits until the windows stand as the stack says, then checks they stay so and the header agrees.
    private static void Settle(PlayFixture f, WindowManager wm, List<WindowName> stack, string step)
    {
        Assert.True(Frames(f, () => Matches(wm, stack)), step + ": expected " + string.Join(",", stack) + " got " + Describe(wm));
        // Two more frames catch a late show or hide that would undo a state matched only for a
        // moment.
        f.Headless.Step(2);
        Assert.True(Matches(wm, stack), step + ": did not stay " + string.Join(",", stack) + ", got " + Describe(wm));
        var top = stack[^1];
        var fund = PlayerFund.Existing!;
        // The home-only buttons belong to Main alone, while the wheel's face shows on both bare
        // screens and hides under a menu.
        Assert.True(fund.HomeOnly!.ActiveSelf == (top == WindowName.Main), step + ": home-only buttons");
        Assert.True(fund.WheelFace!.ActiveSelf == (top is WindowName.Main or WindowName.GW_GAME_PLAY), step + ": wheel face");
        // The screen below stays active under the menus, so one of the two must be active at each
        // step.
        Assert.True(f.Headless.Find("Canvas/Main")!.ActiveSelf != f.Headless.Find("Canvas/GW_GAME_PLAY")!.ActiveSelf, step + ": exactly one screen");
    }

    // Opening and closing windows is the engine's own work: frames of game time, no server to wait for.
    private static bool Frames(PlayFixture f, Func<bool> condition) => f.Headless.RunUntil(condition, 10);

    private static bool Matches(WindowManager wm, List<WindowName> stack)
    {
        // The last entry must be the current window; having no current window counts as a
        // mismatch.
        if (wm.openingWindow?.name != stack[^1]) return false;
        foreach (var window in wm.listWindows)
        {
            // Compares both ways: a window active without being in the list fails, and so does a
            // listed one that is inactive.
            if (window.obj.ActiveSelf != stack.Contains(window.name)) return false;
        }
        return true;
    }

    /// <summary>
    /// Puts the real state beside the expected list in a failure message.
    /// </summary>
    private static string Describe(WindowManager wm) =>
        "current " + wm.openingWindow?.name + ", active " + string.Join(",", wm.listWindows.Where(w => w.obj.ActiveSelf).Select(w => w.name));
}
