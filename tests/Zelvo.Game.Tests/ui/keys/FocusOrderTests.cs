using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Game.Ui;

namespace Zelvo.Game.Tests.Ui.Keys;

public sealed class FocusOrderTests
{
    // A home-like layout in canvas units (y up): a plate on top, a wide button, then a row of three tiles whose
    // centres sit a little apart in height, as pressed or animated tiles do.
    private static readonly Rect[] Home =
    [
        new(-100, 500, 200, 100), // 0 plate
        new(-50, 300, 100, 60), // 1 tile, middle
        new(-300, -100, 600, 120), // 2 wide button
        new(-300, 305, 100, 60), // 3 tile, left (slightly higher)
        new(200, 296, 100, 60), // 4 tile, right (slightly lower)
    ];

    [Fact]
    public void Reading_order_takes_rows_from_the_top_and_each_row_from_the_left()
    {
        var order = new List<int>();
        FocusOrder.Reading(Home, order);
        Assert.Equal([0, 3, 1, 4, 2], order);
    }

    [Theory]
    [InlineData(1, 1, 0, 4)] // right along the row
    [InlineData(1, -1, 0, 3)] // left along the row
    [InlineData(1, 0, 1, 0)] // up to the plate
    [InlineData(1, 0, -1, 2)] // down to the wide button
    [InlineData(3, 0, -1, 2)] // down from a side tile, to the button below it
    [InlineData(4, 1, 0, -1)] // nothing further right
    [InlineData(0, 0, 1, -1)] // nothing above the plate
    public void An_arrow_goes_to_the_nearest_control_that_way_preferring_one_in_line(int from, float x, float y, int expected)
    {
        Assert.Equal(expected, FocusOrder.Nearest(Home, from, new Vector2(x, y)));
    }

    [Fact]
    public void A_grid_walks_by_rows_and_columns()
    {
        // A 3 x 3 grid, row by row from the top left.
        var grid = new List<Rect>();
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++) grid.Add(new Rect(column * 120, -row * 120, 100, 100));
        }
        var order = new List<int>();
        FocusOrder.Reading(grid, order);
        Assert.Equal(Enumerable.Range(0, 9), order);
        Assert.Equal(7, FocusOrder.Nearest(grid, 4, -Vector2.UnitY));
        Assert.Equal(5, FocusOrder.Nearest(grid, 4, Vector2.UnitX));
        Assert.Equal(-1, FocusOrder.Nearest(grid, 2, Vector2.UnitX));
    }
}
