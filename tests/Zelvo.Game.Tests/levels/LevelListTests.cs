/*
 * Tests the level list opened from the Main screen's level plate, and the practice run that starts
 * from a passed level. Each test sets the player's level on the server and then reloads the
 * player, so client and server agree before the list opens. The first test inspects the buttons,
 * and the second plays level 1 again and compares the player and the log with their state before
 * it.
 */
using Zelvo.Engine.Rendering;
using Zelvo.Game.App;
using Zelvo.Game.Levels;
using Zelvo.Game.Puzzle;
using Zelvo.Game.Tests.Cashout;
using Zelvo.Game.Windows;

namespace Zelvo.Game.Tests.Levels;

/// <summary>The level list from the Main screen's level plate, and practice replays of passed levels.</summary>
public sealed class LevelListTests
{
    /// <summary>
    /// Buttons come in the order of the grid's content list, so index 0 is level 1.
    /// </summary>
    private static SelectLevelButton[] Buttons(CashoutScene s) =>
        [.. s.Window<LevelList>(WindowName.LevelSelect).Grid!.listContentObject.Select(o => o.GetComponent<SelectLevelButton>()!)];

    private static void OpenList(CashoutScene s)
    {
        s.Tap("Canvas/Main/LevelPlate");
        Assert.True(s.Play.Pump(() => s.Find("Canvas/LevelSelect").ActiveSelf));
        // Two more frames run after the list turns active, before the callers read its buttons.
        s.Play.Headless.Step(2);
    }

    [Fact]
    public async Task The_list_colours_passed_levels_and_locks_the_ones_after_the_current_level()
    {
        using var s = await CashoutScene.StartAsync();
        s.MakeCurrent();
        // The order matters: the reload fetches the level just set on the server.
        s.Play.SetServerLevel(4);
        s.ReloadPlayer();
        OpenList(s);
        var buttons = Buttons(s);
        Assert.Equal(15, buttons.Length);
        Assert.Equal(Enumerable.Range(1, 15).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)), buttons.Select(b => b.tLevel!.Value));
        // With level 4 current, 1 to 3 count as passed. Level 4 is not passed but has its own
        // colour, and level 5 is the first that cannot be pressed.
        Assert.Equal([true, true, true, false, false], buttons.Take(5).Select(b => b.passed));
        Assert.All(buttons.Take(3), b => Assert.Equal(LevelList.PassedSurface, b.iSurface!.Color));
        Assert.All(buttons, b => Assert.Equal(GameManager.GetDarkColor(b.iSurface!.Color), b.iDark!.Color));
        Assert.Equal(LevelList.CurrentSurface, buttons[3].iSurface!.Color);
        Assert.False(buttons[4].GameObject.GetComponent<Engine.UI.Widgets.Button>()!.Interactable);

        // Reopened: the same levels, once each.
        s.Tap("Canvas/LevelSelect/Panel/CloseButton");
        Assert.True(s.Play.Pump(() => !s.Find("Canvas/LevelSelect").ActiveSelf));
        OpenList(s);
        // Still 15, so reopening does not append a second set of buttons.
        Assert.Equal(15, Buttons(s).Length);
    }

    [Fact]
    public async Task A_passed_level_replays_for_practice_spending_reporting_and_paying_nothing_and_is_recorded_locally()
    {
        using var s = await CashoutScene.StartAsync();
        s.MakeCurrent();
        s.Play.SetServerLevel(3);
        s.ReloadPlayer();
        // Lightning, coins and level are kept as one tuple, to be compared after practice.
        var before = (s.Play.Data.userInfo!.heartNum, s.Play.Data.userInfo.coin, s.Play.Data.userInfo.gameNode);
        OpenList(s);
        // Counts the logged start and end reports. An unchanged count after the run shows that
        // practice sent neither.
        int Reports() => s.Play.Log.Lines.Count(l => l.StartsWith("GameStart:", StringComparison.Ordinal) || l.StartsWith("GameOver:", StringComparison.Ordinal));
        var reports = Reports();

        s.Play.TapUi(Buttons(s)[0].GameObject);
        // An open window is not enough: the board must have its blocks and the game must be in
        // PLAYING before the checks below hold.
        Assert.True(s.Play.Pump(() => s.Play.OpenWindow == WindowName.GW_GAME_PLAY && ZelvoGameplayControl.instance is { listBlocks.Count: > 0 } && GameManager.gameState == GameState.PLAYING));
        Assert.Equal(1, GameManager.currentLevel);
        // The level source follows the practised level, 1, while the player's own level is 3. It
        // returns to 3 once practice is over.
        Assert.Equal(1, ZelvoGameplayControl.LevelSource());
        Assert.False(s.Find("Canvas/LevelSelect").ActiveSelf);
        s.Play.Headless.Step();
        Assert.False(s.Play.Screen.RewardBox!.ActiveSelf);
        Assert.False(s.Play.Screen.bHint!.GameObject.ActiveSelf);
        // The hint popup is also requested directly, since hiding the button alone would not prove
        // that hints are off in practice.
        s.Play.Screen.ShowHintPoupup();
        Assert.False(s.Play.Screen.popupHint!.ActiveSelf);

        // Level 1 is a box level in normal play; practice goes straight to the win popup.
        Assert.False(s.Play.DrawSolution());
        Assert.Equal("Practice", s.Play.Win.RewardNum!.Value);
        Assert.False(s.Play.Win.doubleButton!.GameObject.ActiveSelf);
        s.Play.TapUi(s.Play.Win.nextButton!.GameObject);
        Assert.True(s.Play.Pump(() => s.Play.OpenWindow == WindowName.Main));
        Assert.False(PracticeRun.IsOn);

        // The reload makes the comparison use the server's values, so a charge or payment made
        // only there would show up too.
        s.ReloadPlayer();
        Assert.Equal(before, (s.Play.Data.userInfo!.heartNum, s.Play.Data.userInfo.coin, s.Play.Data.userInfo.gameNode));
        Assert.Equal(reports, Reports());
        // The pass is looked up in the local list for the current pack, as nothing was reported to
        // the server.
        List<int>? passed = null;
        GameManager.GetListLevelPassed(GameManager.currentPackType, ref passed);
        Assert.Contains(1, passed!);
        Assert.Equal(3, ZelvoGameplayControl.LevelSource());
    }
}
