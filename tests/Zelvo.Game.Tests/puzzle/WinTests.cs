/*
 * Plays whole levels on a headless board and checks what a win sets off: the state change, the
 * sounds, the wave over the walls, and the popup or reward box that follows after a delay. Each
 * test builds its own BoardFixture, enters cell ids through Press, Drag or Stroke, and then moves
 * the host clock with RunFor, RunUntil or Step before it reads the delayed results. A level text
 * gives columns, rows and then the solution path as row-major ids, so "4,2,0,1,2,3,7,6,5,4" is a
 * board of 4 x 2 whose path ends at id 4.
 */
using Zelvo.Game.App;
using Zelvo.Game.Puzzle;
using Zelvo.Game.Play;
using Zelvo.Game.Windows;

namespace Zelvo.Game.Tests.Puzzle;

public sealed class WinTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(30)]
    [InlineData(600)]
    public void Drawing_the_solution_wins_and_opens_the_win_popup_one_second_later(int level)
    {
        using var f = new BoardFixture(level: level).Ready();
        // The solution comes from the board's own hint list, so the same steps fit levels of
        // different size and shape.
        var path = f.Board.hintList.Select(b => b.id).ToArray();
        f.ClearSounds();

        f.Press(path[0]);
        // The range leaves out the first and the last cell, so the next check proves that the game
        // is still on with one cell missing.
        f.Drag(path[1..^1]);
        Assert.Equal(GameState.PLAYING, GameManager.gameState);
        f.Drag(path[^1]);
        var wonAt = f.Host.Clock.Time;

        Assert.Equal(GameState.WIN, GameManager.gameState);
        Assert.Equal("LevelSuccess", f.Sounds[^1]);
        // The starting cell makes no "forward" sound: a path of n cells gives n - 1 of them.
        Assert.Equal(path.Length - 1, f.Sounds.Count(s => s == "forward"));
        Assert.False(f.Board.finger!.ActiveSelf);
        f.Release();

        var popup = GW_GAME_PLAY.instance!.popupWin!;
        Assert.True(f.Headless.RunUntil(() => popup.ActiveSelf, 2));
        // The tolerance is 1.5 / 60 = 0.025 s, because the popup is noticed only between steps of
        // the host.
        Assert.Equal(ZelvoGameplayControl.WinPopupDelay, f.Host.Clock.Time - wonAt, 1.5 / 60);
        Assert.Equal("WinPanel", f.Sounds[^1]);
        Assert.Equal(WindowName.GW_GAME_PLAY, WindowManager.instance!.openingWindow!.name);

        // Cells ignore input while the win is shown.
        f.Press(path[^2]);
        Assert.Equal(path.Length, f.FilledIds().Length);
    }

    [Fact]
    public void The_walls_play_their_win_animation_in_a_row_major_wave_and_come_to_rest()
    {
        // 8 x 6 with a single open row at the bottom: walls 0 to 39; the wall at index 37 starts 0.37 s after the win.
        using var f = new BoardFixture(level: 7, levelText: "8,6,40,41,42,43,44,45,46,47").Ready();
        f.Stroke([40, 41, 42, 43, 44, 45, 46, 47]);
        // Taking the first 40 relies on listBlocks being in id order, with the open row (ids 5 * 8
        // = 40 to 47) at its end.
        var walls = f.Board.listBlocks.Take(40).ToList();

        Assert.All(walls, w => Assert.Equal(walls.IndexOf(w) * ZelvoGameplayControl.WallWaveStep, w.ani!.Delay, 5));
        Assert.True(walls[0].ani!.IsPlaying);
        // At 0.35 s the wall at index 30 (start 0.30 s) is moving and the one at 37 (start 0.37 s)
        // still waits; 0.05 s more brings the clock to 0.40 s and starts it too.
        f.Headless.RunFor(0.35);
        Assert.True(walls[30].ani!.Position > 0);
        Assert.Equal(0, walls[37].ani!.Position);
        Assert.Equal(1f, walls[37].wallRender.Transform.LocalScale.X);
        f.Headless.RunFor(0.05);
        Assert.True(walls[37].ani!.Position > 0);
        Assert.True(walls[37].wallRender.Transform.LocalScale.X < 1f);

        f.Headless.RunFor(1.0);
        Assert.All(walls, w =>
        {
            Assert.True(w.ani!.IsComplete);
            Assert.Equal(1f, w.wallRender.Transform.LocalScale.X, 4);
        });
        Assert.All(f.Board.listBlocks.Skip(40), b => Assert.False(b.ani!.IsPlaying));
    }

    [Fact]
    public void A_board_left_in_the_middle_of_the_wave_gives_back_cells_in_their_resting_look()
    {
        using var f = new BoardFixture(level: 7, levelText: "8,6,40,41,42,43,44,45,46,47").Ready();
        f.Stroke([40, 41, 42, 43, 44, 45, 46, 47]);
        f.Headless.RunFor(0.3);
        // Guards the test itself: without a cell caught in the middle of its shrinking, the checks
        // after the restart would prove nothing.
        Assert.Contains(f.Board.listBlocks, b => b.wallRender.Transform.LocalScale.X < 0.99f);

        GW_GAME_PLAY.instance!.Restart();
        f.Headless.Step();
        Assert.All(f.Board.listBlocks, b => Assert.Equal(1f, b.wallRender.Transform.LocalScale.X));
        // Runs on past the rest of the old wave, so an animation that outlived the restart would
        // show up as a changed scale.
        f.Headless.RunFor(1.0);
        Assert.All(f.Board.listBlocks, b => Assert.Equal(1f, b.wallRender.Transform.LocalScale.X));
    }

    [Fact]
    public void A_level_that_opens_the_reward_box_shows_the_box_instead_of_the_popup()
    {
        using var f = new BoardFixture(level: 7, levelText: "2,1,0,1").Ready();
        // These static sources must be in place before the stroke that wins, as the win takes the
        // reward and its amount from them.
        ZelvoGameplayControl.LevelRewardSource = static () => 0;
        ZelvoGameplayControl.BullionSource = static () => 25;
        string? shown = null;
        ZelvoGameplayControl.RewardBoxRefresh = text => shown = text;

        f.Stroke([0, 1]);
        f.Headless.RunFor(1.1);

        Assert.True(f.Headless.Find("Canvas/RewardBoxReward")!.ActiveSelf);
        Assert.Equal("+25", shown);
        Assert.False(GW_GAME_PLAY.instance!.popupWin!.ActiveSelf);
    }

    [Fact]
    public void Leaving_the_board_within_the_second_cancels_the_popup()
    {
        using var f = new BoardFixture(level: 7, levelText: "2,1,0,1").Ready();
        f.Stroke([0, 1]);
        f.Headless.Find("ZelvoGameplay")!.SetActive(false);
        // The wait goes well past the one-second delay, so a popup that was still pending would
        // have opened by now.
        f.Headless.RunFor(1.5);

        Assert.False(GW_GAME_PLAY.instance!.popupWin!.ActiveSelf);
        Assert.DoesNotContain("WinPanel", f.Sounds);
    }

    [Fact]
    public void Hints_reveal_five_steps_each_replacing_the_drawn_path_and_the_last_one_wins()
    {
        // An 8-cell path: 4 x 2, right along the top and back along the bottom.
        using var f = new BoardFixture(level: 7, levelText: "4,2,0,1,2,3,7,6,5,4").Ready();
        f.Press(0);
        f.Drag(1); // a stroke of the player's own, replaced by the hint

        f.Board.Hint();
        // From cell 0 the five steps are 1, 2, 3, 7 and 6. The filled ids come out sorted, while
        // FillBlocksName keeps the order of the path and leaves out the start; block_1_3 is row 1,
        // column 3, so id 1 * 4 + 3 = 7.
        Assert.Equal([0, 1, 2, 3, 6, 7], f.FilledIds());
        Assert.Equal(["block_0_1", "block_0_2", "block_0_3", "block_1_3", "block_1_2"], f.Board.FillBlocksName);
        Assert.Same(f.Cell(6), f.Board.currentBlock);
        Assert.Same(f.Cell(7), f.Cell(3).nextBlock);
        Assert.Equal(GameState.PLAYING, GameManager.gameState);

        // Only cells 5 and 4 are left, so this hint takes two steps instead of five and still
        // completes the path.
        f.Board.Hint();
        Assert.Equal(8, f.FilledIds().Length);
        Assert.Equal(2, f.Board.hintCount);
        Assert.Equal(GameState.WIN, GameManager.gameState);
    }

    [Fact]
    public void After_a_hint_the_player_goes_on_from_the_new_head()
    {
        using var f = new BoardFixture(level: 7, levelText: "4,2,0,1,2,3,7,6,5,4").Ready();
        f.Board.Hint();
        f.Release();
        f.Press(6);
        f.Drag(5, 4);
        Assert.Equal(GameState.WIN, GameManager.gameState);
    }
}
