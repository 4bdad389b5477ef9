/*
 * Pins which level texts LevelChecker accepts and which fault it reports at which field. A text
 * holds columns, rows and then the path as cell numbers, counted row by row from zero. Positions
 * are zero-based field indexes, so the path starts at field 2.
 */
using Zelvo.LevelGen;

namespace Zelvo.LevelGen.Tests;

public class LevelCheckerTests
{
    [Theory]
    [InlineData("3,2,0,1,2,5,4,3")]
    [InlineData(" 3 , 2 ,\t0,1,2,5,4,3\n")]
    [InlineData("3,2,0,1,2,5,4,3\r\n")]
    [InlineData("1,1,0")]
    [InlineData("1,3,2,1,0")]
    [InlineData("2,2,0,1")]
    public void Accepts_valid_levels(string text)
    {
        Assert.Empty(LevelChecker.Check(text));
    }

    /// <summary>
    /// On a 3 by 2 board, 2 to 3 wraps to the next row, 0 to 4 is diagonal and 0 to 2 skips a cell.
    /// A number too large for an int counts as not an integer, and a text that is too short is
    /// reported at the first missing field.
    /// </summary>
    [Theory]
    [InlineData("3,2,0,x,2", 3, LevelErrorKind.NotInteger)]
    [InlineData("3,2,0,1.5", 3, LevelErrorKind.NotInteger)]
    [InlineData("3,2,0,,1", 3, LevelErrorKind.NotInteger)]
    [InlineData("3,2,0,1,", 4, LevelErrorKind.NotInteger)]
    [InlineData("3;2;0;1", 0, LevelErrorKind.NotInteger)]
    [InlineData("3,2,99999999999", 2, LevelErrorKind.NotInteger)]
    [InlineData("", 0, LevelErrorKind.TooFewFields)]
    [InlineData(" \n", 0, LevelErrorKind.TooFewFields)]
    [InlineData("3,2", 2, LevelErrorKind.TooFewFields)]
    [InlineData("0,2,0", 0, LevelErrorKind.InvalidSize)]
    [InlineData("3,0,0", 1, LevelErrorKind.InvalidSize)]
    [InlineData("-3,2,0", 0, LevelErrorKind.InvalidSize)]
    [InlineData("3,2,0,1,6", 4, LevelErrorKind.OutOfBounds)]
    [InlineData("3,2,-1,0", 2, LevelErrorKind.OutOfBounds)]
    [InlineData("3,2,0,1,0", 4, LevelErrorKind.DuplicateIndex)]
    [InlineData("3,2,0,1,2,3", 5, LevelErrorKind.WrapsAcrossRows)]
    [InlineData("3,2,0,4", 3, LevelErrorKind.DiagonalStep)]
    [InlineData("3,2,0,2", 3, LevelErrorKind.NotAdjacent)]
    [InlineData("2,3,0,4", 3, LevelErrorKind.NotAdjacent)]
    public void Reports_the_fault_and_its_field(string text, int position, LevelErrorKind kind)
    {
        // One bad field must not cause a second report: in 3,2,0,x,2 the jump from 0 to 2 across
        // the x goes unmentioned.
        var error = Assert.Single(LevelChecker.Check(text));

        Assert.Equal(kind, error.Kind);
        Assert.Equal(position, error.Position);
        Assert.StartsWith($"field {position}: ", error.ToString());
    }

    [Fact]
    public void Reports_every_fault_of_a_file()
    {
        // Cell 7 lies outside 0 to 5, and the second 1 is a duplicate. The last step is still
        // measured from that duplicate: 1 to 5 moves one row and one column, hence diagonal.
        var errors = LevelChecker.Check("3,2,0,1,7,1,5");

        Assert.Equal(
            [(4, LevelErrorKind.OutOfBounds), (5, LevelErrorKind.DuplicateIndex), (6, LevelErrorKind.DiagonalStep)],
            errors.Select(e => (e.Position, e.Kind)));
    }

    [Fact]
    public void A_huge_declared_board_is_checked_without_allocating_it()
    {
        // Cell 2147483647 lies directly below cell 0 on a board this wide, so both steps are
        // valid. The cell count exceeds an int, so bounds must be worked out in a wider type.
        var errors = LevelChecker.Check("2147483647,2147483647,1,0,2147483647");

        Assert.Empty(errors);
    }

    [Fact]
    public void Parse_gives_the_level_that_format_writes_back()
    {
        const string text = " 3, 2 ,0,1,2,5,4,3 \n";

        Assert.Empty(LevelChecker.Parse(text, out var level));

        Assert.NotNull(level);
        // The path covers all 6 cells of the 3 by 2 board, which leaves 0 walls.
        Assert.Equal((3, 2, 0, 0), (level.Columns, level.Rows, level.Start, level.WallCount));
        Assert.Equal("3,2,0,1,2,5,4,3\n", level.Format());
    }
}
