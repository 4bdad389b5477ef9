/*
 * Exercises the board in level editor mode, opened as an empty 3 x 2 grid with ids 0 1 2 over 3 4
 * 5. Strokes go through the same pointer helpers as in play, but the drawn ids collect in
 * levelEditListBlockID and filling the board does not win. The result is a level line of width,
 * height and ids in drawn order, which GameEntry.Shutdown prints.
 */
using Zelvo.Game.App;
using Zelvo.Game.Puzzle;

namespace Zelvo.Game.Tests.Puzzle;

public sealed class LevelEditorTests : IDisposable
{
    private readonly BoardFixture _f = new(editor: "3x2");

    public LevelEditorTests() => _f.Ready();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_editor_board_is_all_open_and_records_the_drawn_ids_without_winning()
    {
        var board = _f.Board;
        Assert.Equal(6, board.listBlocks.Count);
        Assert.All(board.listBlocks, b => Assert.False(b.isWall));
        Assert.Empty(_f.FilledIds());

        _f.Stroke([1, 0, 3, 4, 5, 2]);

        Assert.Equal([1, 0, 3, 4, 5, 2], board.levelEditListBlockID);
        Assert.Equal(GameState.PLAYING, GameManager.gameState);
        Assert.Equal("3,2,1,0,3,4,5,2", board.LevelEditorLine());
    }

    [Fact]
    public void Stepping_back_removes_the_last_id_and_a_press_on_the_head_goes_on()
    {
        // Moving from 2 back onto 1 drops 2 from the list, which leaves 1 as the head that the
        // second press picks up.
        _f.Press(0);
        _f.Drag(1, 2, 1);
        Assert.Equal([0, 1], _f.Board.levelEditListBlockID);
        _f.Release();

        _f.Press(1);
        _f.Drag(4);
        Assert.Equal([0, 1, 4], _f.Board.levelEditListBlockID);
    }

    [Fact]
    public void A_press_on_an_empty_cell_starts_a_new_path_so_the_line_stays_one_stroke()
    {
        _f.Stroke([0, 1]);
        _f.Press(5);
        _f.Drag(2);
        _f.Release();
        _f.Press(5); // an earlier path cell: ignored
        _f.Drag(4);

        // The press on 5 threw away the path 0, 1. The list keeps the drawn order 5, 2, while
        // FilledIds follows the board order and gives 2, 5.
        Assert.Equal([5, 2], _f.Board.levelEditListBlockID);
        Assert.Equal([2, 5], _f.FilledIds());
    }

    [Fact]
    public void Closing_the_window_prints_the_level_line()
    {
        var output = new StringWriter();
        GameEntry.Shutdown(output);
        Assert.Equal("Level editor: no path was drawn", output.ToString().Trim());

        _f.Stroke([0, 3, 4, 1, 2, 5]);
        output = new StringWriter();
        GameEntry.Shutdown(output);
        Assert.Equal("3,2,0,3,4,1,2,5", output.ToString().Trim());
    }

    /// <summary>
    /// Spaces around the text and a capital X are accepted; a missing or zero side, a width of 40
    /// and plain words are refused. The out values are compared only when parsing succeeds.
    /// </summary>
    [Theory]
    [InlineData("5x7", true, 5, 7)]
    [InlineData(" 8X11 ", true, 8, 11)]
    [InlineData("5x", false, 0, 0)]
    [InlineData("0x3", false, 0, 0)]
    [InlineData("40x2", false, 0, 0)]
    [InlineData("five", false, 0, 0)]
    public void Editor_sizes_are_read_as_width_x_height(string text, bool ok, int w, int h)
    {
        Assert.Equal(ok, ZelvoGameplayControl.TryParseEditorSize(text, out var pw, out var ph));
        if (ok) Assert.Equal((w, h), (pw, ph));
    }
}
