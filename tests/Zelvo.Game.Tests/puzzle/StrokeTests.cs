/*
 * Covers the rules for drawing a path on a small board: where a press may start, which moves
 * extend or shorten the path, and what a release or a pause stops. Each test opens the same level
 * text through BoardFixture and waits for the board in the constructor, so it begins with only
 * start cell 0 filled. The tests then press, drag and release by cell id and compare the filled
 * cells, FillBlocksName, the head in currentBlock and the sounds. FilledIds lists ids in board
 * order, not in drawn order.
 */
using Zelvo.Game.Puzzle;

namespace Zelvo.Game.Tests.Puzzle;

public sealed class StrokeTests : IDisposable
{
    // 3 x 2, cell 3 (bottom left) is a wall:  0 1 2 / 3 4 5
    private const string Board3x2 = "3,2,0,1,2,5,4";

    private readonly BoardFixture _f = new(level: 7, levelText: Board3x2);

    public StrokeTests() => _f.Ready();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The start cell is filled but has no entry in FillBlocksName, so three filled cells give two
    /// names, each built from row and column. A line segment belongs to the cell it leaves: cell 0
    /// draws to cell 1, and head 2 has none.
    /// </summary>
    [Fact]
    public void Pressing_the_head_and_dragging_onto_neighbours_extends_the_path()
    {
        _f.ClearSounds();
        _f.Press(0);
        Assert.True(_f.Board.isDraging);
        _f.Drag(1, 2);

        Assert.Equal([0, 1, 2], _f.FilledIds());
        Assert.Equal(["block_0_1", "block_0_2"], _f.Board.FillBlocksName);
        Assert.Same(_f.Cell(2), _f.Board.currentBlock);
        Assert.Equal(["forward", "forward"], _f.Sounds.Where(s => s != "Monster"));
        var segment = _f.Cell(0).surfaceLine;
        Assert.True(segment.Enabled);
        Assert.Equal(_f.Cell(1).Transform.Position.X, segment.EndPoint.X, 3);
        Assert.False(_f.Cell(2).surfaceLine.Enabled);
    }

    [Theory]
    [InlineData(4)] // an empty open cell
    [InlineData(3)] // a wall
    public void Pressing_an_empty_cell_or_a_wall_does_nothing(int id)
    {
        _f.ClearSounds();
        // Only the head can start a stroke here. The drag onto 1, a neighbour of the start cell,
        // shows that the refused press left no stroke active.
        _f.Press(id);
        _f.Drag(1);

        Assert.False(_f.Board.isDraging);
        Assert.Equal([0], _f.FilledIds());
        Assert.Empty(_f.Board.FillBlocksName);
        Assert.Empty(_f.Sounds);
    }

    [Fact]
    public void Pressing_an_earlier_path_cell_cuts_back_and_dragging_on_does_not_extend()
    {
        _f.Stroke([0, 1, 2, 5]);
        _f.ClearSounds();

        // Pressing 1 on the path 0, 1, 2, 5 removes 2 and 5 and makes 1 the head, but leaves
        // isDraging false. A release and a new press on 1 are needed before the path grows again.
        _f.Press(1);
        // The cut cell is the head by the time the stay-over event of the same press arrives.
        Assert.Equal(["backward", "Monster"], _f.Sounds);
        Assert.Equal([0, 1], _f.FilledIds());
        Assert.Equal(["block_0_1"], _f.Board.FillBlocksName);
        Assert.Same(_f.Cell(1), _f.Board.currentBlock);
        Assert.False(_f.Board.isDraging);

        _f.Drag(2);
        Assert.Equal([0, 1], _f.FilledIds());

        // Pressing the new head resumes the stroke from there.
        _f.Release();
        _f.Press(1);
        _f.Drag(2);
        Assert.Equal([0, 1, 2], _f.FilledIds());
    }

    [Fact]
    public void Pressing_the_start_cell_leaves_only_the_start_cell()
    {
        _f.Stroke([0, 1, 2, 5]);
        _f.Press(0);

        Assert.Equal([0], _f.FilledIds());
        Assert.Empty(_f.Board.FillBlocksName);
        Assert.Same(_f.Cell(0), _f.Board.currentBlock);
        Assert.False(_f.Cell(0).surfaceLine.Enabled);
    }

    [Fact]
    public void Stepping_back_removes_one_cell_per_step()
    {
        _f.Press(0);
        _f.Drag(1, 2, 5);
        _f.ClearSounds();

        // From 0, 1, 2, 5 the drag onto 2 removes 5 and the drag onto 1 removes 2, with one
        // "backward" sound each. The stroke stays active, so no new press is needed.
        _f.Drag(2);
        Assert.Equal([0, 1, 2], _f.FilledIds());
        Assert.Same(_f.Cell(2), _f.Board.currentBlock);
        Assert.False(_f.Cell(2).surfaceLine.Enabled);

        _f.Drag(1);
        Assert.Equal([0, 1], _f.FilledIds());
        Assert.Equal(["block_0_1"], _f.Board.FillBlocksName);
        Assert.Equal(["backward", "backward"], _f.Sounds);

        // The stroke goes on from the new head.
        _f.Drag(2);
        Assert.Equal([0, 1, 2], _f.FilledIds());
    }

    [Theory]
    [InlineData(new[] { 0, 1 }, 5, new[] { 0, 1 })]          // diagonal neighbour
    [InlineData(new[] { 0 }, 2, new[] { 0 })]                // two cells away: a swipe that skips a cell
    [InlineData(new[] { 0, 1, 4 }, 3, new[] { 0, 1, 4 })]    // a wall
    [InlineData(new[] { 0, 1, 2, 5, 4 }, 1, new[] { 0, 1, 2, 4, 5 })] // a path cell other than the previous one
    public void Moves_the_rules_refuse_change_nothing(int[] drawn, int target, int[] expected)
    {
        // The expected ids are sorted by board position, so the drawn path 0, 1, 2, 5, 4 is
        // compared as 0, 1, 2, 4, 5.
        _f.Press(drawn[0]);
        _f.Drag(drawn[1..]);
        var head = _f.Board.currentBlock;
        var names = _f.Board.FillBlocksName.ToArray();

        _f.Drag(target);

        Assert.Equal(expected, _f.FilledIds());
        Assert.Same(head, _f.Board.currentBlock);
        Assert.Equal(names, _f.Board.FillBlocksName);
    }

    [Fact]
    public void Releasing_ends_the_stroke()
    {
        _f.Press(0);
        _f.Drag(1);
        _f.Release();
        _f.Drag(2);

        Assert.False(_f.Board.isDraging);
        Assert.Equal([0, 1], _f.FilledIds());
    }

    [Fact]
    public void Input_outside_playing_is_ignored()
    {
        // The state is changed after the board is ready. Cell 0 stays filled as the start cell,
        // and its marker staying off shows that the press itself was ignored.
        GameManager.gameState = GameState.PAUSING;
        _f.Press(0);
        _f.Drag(1);
        Assert.Equal([0], _f.FilledIds());
        Assert.False(_f.Cell(0).FirstImage.Enabled);
    }

    [Fact]
    public void A_press_on_the_head_plays_the_head_sound_and_punches_the_marker()
    {
        _f.ClearSounds();
        _f.Press(0);
        Assert.Equal(["Monster"], _f.Sounds);
        var marker = _f.Cell(0).FirstImage;
        Assert.True(marker.Enabled);
        // The scale is below 0.9 right after the press, with no extra frames run by the test, and
        // is back at 1 within 0.6 seconds.
        Assert.True(marker.Transform.LocalScale.X < 0.9f);
        _f.Headless.RunFor(0.6);
        Assert.Equal(1f, marker.Transform.LocalScale.X, 3);
    }
}
