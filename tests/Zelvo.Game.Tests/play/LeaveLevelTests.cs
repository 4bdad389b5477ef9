/*
 * Follows the ways out of a level that was paid for with lightning. The test moves the player to
 * level 2, starts it and draws two cells, so that any change to the board can be seen. It then
 * opens the question several times and answers it by Enter, Escape, the close button and at last
 * Leave. Lightning, level number and request log show what leaving did to the player, and a second
 * start checks the menu button, which does not ask.
 */
using Zelvo.Engine.Input;
using Zelvo.Game.App;
using Zelvo.Game.Home;
using Zelvo.Game.Play;
using Zelvo.Game.Puzzle;
using Zelvo.Game.Windows;

namespace Zelvo.Game.Tests.Play;

/// <summary>Escape in a paid level asks before leaving it, against the real server; the menu button leaves at once.</summary>
public sealed class LeaveLevelTests
{
    private const string Question = "Canvas/GW_GAME_PLAY/" + LeaveConfirmBuilder.Name;

    private static void Press(PlayFixture f, Key key)
    {
        f.Headless.Backend.PressKey(key);
        f.Headless.Step();
    }

    private static string TextOf(PlayFixture f, string path) => f.Headless.Find(Question + "/Panel/" + path)!.GetComponent<Engine.UI.Widgets.Text>()!.Value;

    /// <summary>
    /// Counts filled cells, the start cell included, so a stroke over two cells gives 2.
    /// </summary>
    private static int Filled(PlayFixture f) => f.Board.listBlocks.Count(b => b.isFiled);

    [Fact]
    public async Task Escape_asks_first_stay_keeps_the_level_as_it_was_and_leave_goes_to_Main_with_the_lightning_spent()
    {
        using var f = await PlayFixture.StartAsync();
        f.MakeCurrent();
        f.SignIn();
        // Comes after SignIn because the update needs the player's uid, and before StartLevel,
        // which fetches the record again and so starts level 2.
        f.SetServerLevel(2);
        f.StartLevel();
        // Read once the level has been started, so an equal number after leaving means that
        // nothing was given back.
        var spent = f.Data.userInfo!.heartNum;
        // The hint list holds the solution in order, so its second cell is a legal step from the
        // first.
        var path = f.Board.hintList.Select(b => b.id).ToArray();
        f.Headless.PointerDown(f.ScreenOf(path[0]));
        f.Headless.PointerMove(f.ScreenOf(path[1]));
        f.Headless.PointerUp();
        Assert.Equal(2, Filled(f));

        Press(f, Key.Escape);
        Assert.True(f.Screen.IsAskingToLeave);
        f.Headless.Step();
        Assert.True(f.Headless.Find(Question + "/Panel")!.ActiveInHierarchy);
        Assert.Equal("Leave this level? Its lightning is not returned.", TextOf(f, "Question"));
        Assert.Equal("Stay", TextOf(f, "StayButton/Face/Label"));
        Assert.Equal("Leave", TextOf(f, "LeaveButton/Face/Label"));
        Assert.Contains("Stay", f.Headless.Backend.DrawnTexts());
        // The same key must not open the question about quitting the game as well.
        Assert.Null(f.Headless.Find("Canvas/" + QuitConfirmBuilder.Name));
        // The board takes no stroke under the question.
        foreach (var arrow in (Key[])[Key.Left, Key.Right, Key.Up, Key.Down]) Press(f, arrow);
        f.Headless.Backend.Type("r");
        f.Headless.Step();
        Assert.Equal(2, Filled(f));

        // Enter presses Stay: the same board, still in play.
        Press(f, Key.Enter);
        Assert.False(f.Headless.Find(Question)!.ActiveSelf);
        Assert.Equal(GameState.PLAYING, GameManager.gameState);
        Assert.Equal(WindowName.GW_GAME_PLAY, f.OpenWindow);
        Assert.Equal(2, Filled(f));

        // Escape again stays too, and so does the close button.
        Press(f, Key.Escape);
        // The first press opened the question and this one closes it again, so presses have to
        // come in pairs.
        Press(f, Key.Escape);
        Assert.False(f.Screen.IsAskingToLeave);
        Press(f, Key.Escape);
        f.TapUi(f.Headless.Find(Question + "/Panel/CloseButton")!);
        Assert.False(f.Screen.IsAskingToLeave);
        Assert.Equal(GameState.PLAYING, GameManager.gameState);

        Press(f, Key.Escape);
        f.TapUi(f.Headless.Find(Question + "/Panel/LeaveButton")!);
        Assert.True(f.Pump(() => f.OpenWindow == WindowName.Main && !f.Screen.GameObject.ActiveSelf), "Leave did not go to Main");
        Assert.Equal(GameState.SELECT_GAME, GameManager.gameState);
        // Leaving is not a win: the player is still on level 2, and no end of the game was logged.
        Assert.Equal(2, f.Data.userInfo!.gameNode);
        Assert.Equal(spent, f.Data.userInfo.heartNum);
        Assert.False(f.Logged("GameOver:"));

        // The menu button keeps its direct way back.
        f.StartLevel();
        f.TapUi(f.Screen.bMenu!.GameObject);
        Assert.True(f.Pump(() => f.OpenWindow == WindowName.Main), "the menu button did not go to Main");
        // The question object remains from before, so the check is that it is inactive and not
        // that it is missing.
        Assert.False(f.Headless.Find(Question)!.ActiveSelf);
    }
}
