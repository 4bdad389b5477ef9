/*
 * Builds boards from level texts and checks the result: cell order, walls, markers, camera size
 * and tutorials, and what happens when a level is damaged, missing, restarted or left. A level
 * text gives columns, rows and the start cell, followed by the rest of the solution path as cell
 * ids. Tests of a good level call Ready, which waits for a playable board, while those for bad
 * levels only run time and look at the log and the open window. The fixture's disposal also fails
 * a test if the engine logged a failed callback.
 */
using Zelvo.Game.App;
using Zelvo.Game.Puzzle;
using Zelvo.Game.Play;
using Zelvo.Game.Windows;

namespace Zelvo.Game.Tests.Puzzle;

public sealed class BoardConstructionTests
{
    [Fact]
    public void A_full_level_gives_open_cells_in_row_major_order_with_the_start_marked()
    {
        // Three columns, two rows, start cell 0, then the path. An id is row x columns + column,
        // so 5 is row 1, column 2, named block_1_2.
        using var f = new BoardFixture(level: 7, levelText: "3,2,0,1,2,5,4,3").Ready();
        var board = f.Board;

        Assert.Equal(["block_0_0", "block_0_1", "block_0_2", "block_1_0", "block_1_1", "block_1_2"], board.listBlocks.Select(b => b.Name));
        Assert.All(board.listBlocks, b => Assert.False(b.isWall));
        Assert.Equal([0, 1, 2, 5, 4, 3], board.hintList.Select(b => b.id));
        Assert.Equal([0], f.FilledIds());
        Assert.Same(board.listBlocks[0], board.FirstBlock);
        Assert.Same(board.listBlocks[0], board.currentBlock);
        Assert.Equal([true, false, false, false, false, false], board.listBlocks.Select(b => b.startBlockDot.ActiveSelf));
        Assert.Equal(3, board.ColLenth);
        // Cells 1.0 apart, centred on the origin, rows from the top.
        Assert.Equal(new System.Numerics.Vector3(-1, 0.5f, 0), board.listBlocks[0].Transform.Position);
        // Cell 5 lies in column 2 of row 1: x is 2 - 1 = 1 and y is 0.5 - 1 = -0.5.
        Assert.Equal(new System.Numerics.Vector3(1, -0.5f, 0), board.listBlocks[5].Transform.Position);
        Assert.Contains("block_0_0", f.Log.Lines);

        // The start marker grows in, then rests at full size.
        var marker = board.listBlocks[0].startBlockDot.Transform;
        Assert.True(marker.LocalScale.X < 1f);
        f.Headless.RunFor(0.6);
        Assert.Equal(1f, marker.LocalScale.X, 4);
    }

    [Fact]
    public void Cells_the_path_does_not_list_are_walls()
    {
        // The path holds cells 0 and 1 of a 2 x 2 board, which leaves 2 and 3 as walls. The line
        // break at the end of the text must not count as damage.
        using var f = new BoardFixture(level: 7, levelText: "2,2,0,1\n").Ready();
        Assert.Equal([false, false, true, true], f.Board.listBlocks.Select(b => b.isWall));
        Assert.True(f.Cell(2).wallRender.Enabled);
        Assert.False(f.Cell(2).cellSurface.Enabled);
        Assert.False(f.Cell(0).wallRender.Enabled);
    }

    /// <summary>
    /// Expected sizes come from the board and the window shape together. In the landscape cases the
    /// 2 and the 4 in the formulas are half of 4 columns and half of 8 rows, and 0.35 is added to
    /// each.
    /// </summary>
    [Theory]
    [InlineData("6,6,0", 1080, 1920, 6f)]
    [InlineData("5,8,0", 1080, 1920, 8f)]
    [InlineData("8,4,0", 540, 960, 8f)] // 8 x 960 / 1080 = 7 (remainder dropped), plus 1
    // A landscape window: the board fits the width between the side columns, (2 + 0.35) x 1920 / 1452.
    [InlineData("4,4,0", 1280, 1024, 3.10744f)]
    // A tall board in a landscape window: the height between the header and the banner decides, 4.35 / (1 - 368 / 1920).
    [InlineData("2,8,0", 1920, 1080, 5.38144f)]
    public void The_camera_fits_the_board(string level, int width, int height, float size)
    {
        using var f = new BoardFixture(level: 7, levelText: level, width: width, height: height).Ready();
        Assert.Equal(size, f.Host.MainCamera!.OrthographicSize, 0.001f);
    }

    /// <summary>
    /// Each text breaks one rule. Cell 6 is out of range because a 3 x 2 board has ids 0 to 5, a
    /// minus sign already fails as a number, and 0 to 2 skips a column. The start cell counts as
    /// visited, so naming it again is a repeat.
    /// </summary>
    [Theory]
    [InlineData("3,2,0,x", "\"x\" is not a decimal integer")]
    [InlineData("3,2,0,-1", "\"-1\" is not a decimal integer")]
    [InlineData("3,2,0,6", "outside the 3 x 2 board")]
    [InlineData("0,2,0", "board size 0 x 2")]
    [InlineData("3,2", "needs columns, rows and a start cell")]
    [InlineData("3,2,0,1,0", "occurs twice")]
    [InlineData("3,2,0,2", "not orthogonal neighbours")]
    [InlineData("2,2,1,2", "not orthogonal neighbours")] // 1 is the end of row 0, 2 the start of row 1
    [InlineData("9999,9999,0", "board size 9999 x 9999")]
    public void A_damaged_level_file_is_reported_and_the_game_returns_to_the_main_screen(string text, string reason)
    {
        // Ready is not called, since it would fail waiting for a board that is never built.
        using var f = new BoardFixture(level: 7, levelText: text);
        f.Headless.RunFor(1.5);

        Assert.Contains(f.Log.Lines, l => l.StartsWith("Level 7 is damaged", StringComparison.Ordinal) && l.Contains(reason));
        Assert.Empty(ZelvoGameplayControl.instance!.listBlocks);
        Assert.Equal(GameState.SELECT_GAME, GameManager.gameState);
        Assert.Equal(WindowName.Main, WindowManager.instance!.openingWindow!.name);
        Assert.False(f.Headless.Find("Canvas/GW_GAME_PLAY")!.ActiveSelf);
    }

    [Fact]
    public void A_missing_level_file_returns_to_the_main_screen()
    {
        // No level text is given, so the game looks in the regular content folder, where this
        // number has no file.
        using var f = new BoardFixture(level: 9999);
        f.Headless.RunFor(1.5);

        Assert.Contains("没有找到关卡返回主界面", f.Log.Lines);
        Assert.Equal(WindowName.Main, WindowManager.instance!.openingWindow!.name);
        Assert.Equal(GameState.SELECT_GAME, GameManager.gameState);
    }

    [Fact]
    public void Restarting_after_a_partial_stroke_shows_a_fresh_board_from_the_same_pool()
    {
        using var f = new BoardFixture(level: 30).Ready();
        var path = f.Board.hintList.Select(b => b.id).ToArray();
        // The slice includes the start cell, so five cells are filled, four of them by dragging.
        f.Stroke(path[..5]);
        Assert.Equal(5, f.FilledIds().Length);

        GW_GAME_PLAY.instance!.Restart();
        f.Headless.Step();

        Assert.Equal([path[0]], f.FilledIds());
        Assert.Empty(f.Board.FillBlocksName);
        Assert.Same(f.Cell(path[0]), f.Board.currentBlock);
        Assert.All(f.Board.listBlocks, b => Assert.False(b.surfaceLine.Enabled));
        var pool = f.Host.Scenes.Find("ZelvoGameplay/BlockPool")!;
        // The count is taken while a board is in use, so cells on the board stay children of the
        // pool. A different number would mean that restarting had lost or added cells.
        Assert.Equal(ZelvoGameplayControl.PoolSize, pool.Transform.ChildCount);
    }

    /// <summary>
    /// Level 1 shows the moving hand, level 2 the guide, and from level 3 neither is expected.
    /// </summary>
    [Theory]
    [InlineData(1, true, false)]
    [InlineData(2, false, true)]
    [InlineData(3, false, false)]
    public void The_first_levels_show_their_tutorials(int level, bool finger, bool guide)
    {
        using var f = new BoardFixture(level: level).Ready();
        Assert.Equal(finger, f.Board.finger!.ActiveSelf);
        Assert.Equal(guide, f.Headless.Find("Canvas/Guide")!.ActiveSelf);
        if (!finger) return;
        // The hand waits half a second at the start cell, then travels along the solution.
        var start = f.Board.hintList[0].Transform.Position;
        Assert.Equal(start, f.Board.finger.Transform.Position);
        // One second outlasts the initial half-second wait, so the hand must have left the start
        // cell by then.
        f.Headless.RunFor(1.0);
        Assert.NotEqual(start, f.Board.finger.Transform.Position);
    }

    [Fact]
    public void Leaving_the_game_screen_hands_every_cell_back()
    {
        using var f = new BoardFixture(level: 1).Ready();
        // Menu leads back to Main, and the cells are released on the way, so time has to run
        // before the empty list is checked.
        GW_GAME_PLAY.instance!.Menu();
        f.Headless.RunFor(1.0);

        Assert.Empty(ZelvoGameplayControl.instance!.listBlocks);
        Assert.False(f.Headless.Find("ZelvoGameplay")!.ActiveSelf);
        Assert.False(ZelvoGameplayControl.instance.finger!.ActiveSelf);
        Assert.Equal(WindowName.Main, WindowManager.instance!.openingWindow!.name);
    }
}
