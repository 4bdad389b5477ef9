/*
 * Checks where the board and its controls land on screen, first in a 1920 by 1080 window and then
 * after a resize to portrait. Board cells are projected from world to screen and compared with the
 * screen points of the controls. Screen Y grows downwards here, so a larger Y is lower.
 */
using System.Numerics;
using Zelvo.Game.Tests.Puzzle;

namespace Zelvo.Game.Tests.Play;

/// <summary>The game screen in a window wider than tall: the board takes the height, the controls stand beside it.</summary>
public sealed class PlayArrangementTests
{
    /// <summary>
    /// The bounds run through the cell centres, so the board's real edge lies half a cell further
    /// out on each side.
    /// </summary>
    private static (float Left, float Right, float Top, float Bottom) BoardOnScreen(BoardFixture f)
    {
        var points = f.Board.listBlocks.Select(b => f.Headless.WorldToScreen(b.Transform.Position)).ToArray();
        return (points.Min(p => p.X), points.Max(p => p.X), points.Min(p => p.Y), points.Max(p => p.Y));
    }

    private static Vector2 Tool(BoardFixture f, string name) => f.Headless.ScreenPointOf(f.Headless.Find("Canvas/GW_GAME_PLAY/Column/" + name)!);

    [Fact]
    public void The_largest_board_fills_the_height_between_side_columns_and_a_resize_to_portrait_puts_the_tools_back()
    {
        using var f = new BoardFixture(level: 600, width: 1920, height: 1080).Ready();
        f.Headless.Step(2);
        var board = BoardOnScreen(f);
        // Eleven rows have ten gaps between their centres, so a tenth of the span is one cell.
        var cell = (board.Bottom - board.Top) / 10f;

        // Eleven rows: the cell centres span most of the height, yet the header (160 of 1920) stays clear.
        Assert.True(board.Bottom - board.Top + cell > 0.7f * 1080, $"board {board.Top}..{board.Bottom}");
        // The header's share comes to 160 * 1080 / 1920 = 90 pixels, and the top edge of the first
        // row must lie below that.
        Assert.True(board.Top - (cell / 2) > 160 * 1080 / 1920f, "the board reaches under the header");
        var restart = Tool(f, "bReplay");
        var style = Tool(f, "bChangeImage");
        // Equal X with a larger Y for the style button means the tools are stacked in a column.
        Assert.True(restart.X > board.Right + (cell / 2) && style.X == restart.X && style.Y > restart.Y, "the tools are not a column right of the board");
        Assert.True(f.Headless.ScreenPointOf(f.Headless.Find("Canvas/GW_GAME_PLAY/Column/LevelNumText")!).X < board.Left - (cell / 2));

        // Changing the backend's size acts as the window resize, and the steps after it let the
        // layout follow.
        f.Headless.Backend.Width = 1080;
        f.Headless.Backend.Height = 1920;
        f.Headless.Step(2);
        var tall = BoardOnScreen(f);
        Assert.True(tall.Right - tall.Left < 1080);
        restart = Tool(f, "bReplay");
        style = Tool(f, "bChangeImage");
        Assert.Equal(restart.Y, style.Y);
        // Equal Y, with style to the right of restart and both below the lowest cells, means the
        // tools form a row again.
        Assert.True(style.X > restart.X && restart.Y > tall.Bottom, "the tools are not back in a row under the board");
    }
}
