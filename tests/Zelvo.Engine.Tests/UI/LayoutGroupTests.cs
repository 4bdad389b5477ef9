/*
 * Checks where grid, vertical and horizontal groups place their children, and the preferred sizes
 * the groups report. Panel builds a parent with children of different widths, a test adds and sets
 * up one group, steps a frame, and compares corners found by TopLeft with positions worked out by
 * hand. Canvas y grows upwards, so later rows have smaller y values. Changes to children or to the
 * panel take effect at the next step.
 */
using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.UI.Layout;

namespace Zelvo.Engine.Tests.UI;

public sealed class LayoutGroupTests : IDisposable
{
    private readonly UiTestBed _ui = new();

    public void Dispose() => _ui.Dispose();

    // A 500 x 400 panel whose top-left corner is at canvas (-250, 200).
    private GameObject Panel(int children)
    {
        var panel = _ui.Image("Panel", Vector2.Zero, new Vector2(500, 400)).GameObject;
        for (var i = 0; i < children; i++)
        {
            var child = GameObject.Ui($"Child{i}", panel.Transform);
            // Widths run 50, 60, 70 and so on, so a wrong alignment or a mixed-up child shows in
            // the x values.
            child.RectTransform.SizeDelta = new Vector2(50 + (i * 10), 30);
        }
        return panel;
    }

    private static Vector2 TopLeft(GameObject panel, int child)
    {
        // The upper edge is YMax, because Y is the lower edge when y grows upwards.
        var r = panel.Transform.GetChild(child).GameObject.RectTransform.WorldRect;
        return new Vector2(r.X, r.YMax);
    }

    [Fact]
    public void Grid_places_cells_row_by_row_from_the_upper_left_with_padding_and_spacing()
    {
        var panel = Panel(5);
        var grid = panel.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 80);
        grid.Spacing = new Vector2(10, 20);
        // The arguments act as left, right, top and bottom: the first cell moves 15 right and 25
        // down from the corner (-250, 200), to (-235, 175).
        grid.Padding = new Padding(15, 0, 25, 0);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        _ui.Headless.Step();

        Assert.Equal(new Vector2(-235, 175), TopLeft(panel, 0));
        // Columns are 100 + 10 apart, so the third starts at -235 + 220 = -15. Child 4 is in the
        // second row and second column: x = -235 + 110 = -125, y = 175 - (80 + 20) = 75.
        Assert.Equal(new Vector2(-15, 175), TopLeft(panel, 2));
        Assert.Equal(new Vector2(-125, 75), TopLeft(panel, 4));
        Assert.Equal(new Vector2(100, 80), panel.Transform.GetChild(4).GameObject.RectTransform.Size);
        // Three columns with two gaps are 320 wide, and two rows with one gap are 180 high;
        // padding comes on top.
        Assert.Equal(15 + 320f, grid.PreferredWidth);
        Assert.Equal(25 + 180f, grid.PreferredHeight);
    }

    [Fact]
    public void Flexible_grid_fits_columns_to_the_width_skips_inactive_children_and_follows_changes()
    {
        var panel = Panel(6);
        var grid = panel.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(150, 100);
        grid.Spacing = new Vector2(10, 10);
        grid.ChildAlignment = Alignment.UpperCenter;
        // The hidden child leaves no hole: child 2 moves into the second cell, and child 4, now
        // the fourth visible one, starts the second row at y = 200 - 110 = 90.
        panel.Transform.GetChild(1).GameObject.SetActive(false);
        _ui.Headless.Step();

        // Three columns of 150 with gaps of 10 are 470 wide, centred in 500.
        Assert.Equal(new Vector2(-235, 200), TopLeft(panel, 0));
        Assert.Equal(new Vector2(-75, 200), TopLeft(panel, 2));
        Assert.Equal(new Vector2(-235, 90), TopLeft(panel, 4));

        // Once shown again, the child takes back its cell and pushes child 2 on to the third
        // column.
        panel.Transform.GetChild(1).GameObject.SetActive(true);
        _ui.Headless.Step();
        Assert.Equal(new Vector2(-75, 200), TopLeft(panel, 1));
        Assert.Equal(new Vector2(85, 200), TopLeft(panel, 2));

        panel.RectTransform.SizeDelta = new Vector2(320, 400);
        _ui.Headless.Step();
        // Two columns (310 wide) now, centred in 320.
        Assert.Equal(new Vector2(-155, 90), TopLeft(panel, 2));
    }

    [Fact]
    public void Vertical_group_stacks_children_at_their_own_sizes()
    {
        var panel = Panel(3);
        var list = panel.AddComponent<VerticalLayoutGroup>();
        list.Spacing = 8;
        list.Padding = new Padding(10, 10, 20, 0);
        list.ChildAlignment = Alignment.UpperRight;
        _ui.Headless.Step();

        // Right edges line up at 250 - 10 = 240, so x depends on each child's width. Going down, a
        // child takes 30 plus the spacing of 8: 180, 142, 104.
        Assert.Equal(new Vector2(250 - 10 - 50, 180), TopLeft(panel, 0));
        Assert.Equal(new Vector2(250 - 10 - 60, 142), TopLeft(panel, 1));
        Assert.Equal(new Vector2(250 - 10 - 70, 104), TopLeft(panel, 2));
        // The height is the top padding, three rows of 30 and two gaps of 8. The width is the side
        // padding plus the widest child, 70.
        Assert.Equal(20 + 90 + 16f, list.PreferredHeight);
        Assert.Equal(20 + 70f, list.PreferredWidth);

        // A child's new size moves the ones after it: 180 - 100 - 8 = 72.
        panel.Transform.GetChild(0).GameObject.RectTransform.SizeDelta = new Vector2(50, 100);
        _ui.Headless.Step();
        Assert.Equal(new Vector2(250 - 10 - 60, 72), TopLeft(panel, 1));
    }

    [Fact]
    public void Horizontal_group_lines_children_up_centred_across()
    {
        var panel = Panel(2);
        var row = panel.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 5;
        row.ChildAlignment = Alignment.MiddleCenter;
        _ui.Headless.Step();

        // 50 + 5 + 60 = 115 wide, centred: starts at -57.5; 30 high, centred: top at 15.
        Assert.Equal(new Vector2(-57.5f, 15), TopLeft(panel, 0));
        // The second child starts after the first one and the gap: -57.5 + 50 + 5 = -2.5.
        Assert.Equal(new Vector2(-2.5f, 15), TopLeft(panel, 1));
    }
}
