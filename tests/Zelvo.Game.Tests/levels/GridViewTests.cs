/*
 * Checks the size and scroll position of items in a snapping GridView, and the dark body colour of
 * a passed level button. Every test runs on its own GameFixture, and Grid builds a canvas, a panel
 * and the requested number of items on it. Layout and scaling happen in frames, so the grid tests
 * step the host before they read results.
 */
using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.UI;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.Levels;

namespace Zelvo.Game.Tests.Levels;

/// <summary>The grid's snapping mode and a level button's dark body, on the headless host.</summary>
public sealed class GridViewTests : IDisposable
{
    private readonly GameFixture _f = new();
    private readonly Prefab _item = new("Item", parent => GameObject.Ui("Item", parent));

    public void Dispose() => _f.Dispose();

    private GridView Grid(int items)
    {
        var canvas = new GameObject(_f.Host, "Canvas", null, true);
        canvas.AddComponent<Canvas>();
        var panel = GameObject.Ui("Panel", canvas.Transform);
        panel.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(600, 200), Vector2.Zero);
        var grid = panel.AddComponent<GridView>();
        grid.cellSize = new Vector2(100, 100);
        grid.Spacing = new Vector2(20, 20);
        grid.GridViewaxis = 0;
        grid.contentPrefap = _item;
        grid.isTargetToCenter = true;
        for (var i = 0; i < items; i++) grid.AddContent();
        return grid;
    }

    /// <summary>
    /// The scale falls in a line from 1.8 at distance 0 to 1 at distance 1 and stays there: at 0.5
    /// it is 1.8 - 0.8 * 0.5 = 1.4, and at 7 still 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.8f)]
    [InlineData(0.5f, 1.4f)]
    [InlineData(1f, 1f)]
    [InlineData(7f, 1f)]
    public void In_snapping_mode_an_item_grows_by_its_distance_from_the_panel(float distance, float scale)
    {
        var grid = Grid(1);
        var item = grid.listContentObject[0].Transform;
        grid.isDraging = true;
        _f.Headless.Step();
        // The item is moved after the first frame has set the grid up; the next frame turns the
        // distance into a scale.
        item.Position = grid.panelRect!.Position + new Vector3(distance, 0, 0);
        _f.Headless.Step();
        Assert.Equal(scale, item.LocalScale.X, 3);
        Assert.Equal(scale, item.LocalScale.Y, 3);
        Assert.Equal(1f, item.LocalScale.Z);
    }

    [Fact]
    public void A_single_item_leaves_the_scroll_position_where_it_is()
    {
        var grid = Grid(1);
        _f.Headless.Step(5);
        var before = grid.scrollRect!.NormalizedPosition;
        _f.Headless.Step(30);
        // With one item, a division by the item count less one would be a division by zero and
        // give NaN.
        Assert.False(float.IsNaN(grid.scrollRect.NormalizedPosition.X));
        Assert.Equal(before, grid.scrollRect.NormalizedPosition);
        // One preloaded object has left the pool to become the item.
        Assert.Equal(GridView.PreloadCount - 1, grid.buttonPools!.Transform.ChildCount);
    }

    [Fact]
    public void A_passed_button_on_a_white_top_has_a_body_of_235()
    {
        var button = GameObject.Ui("Button");
        var level = button.AddComponent<SelectLevelButton>();
        level.iSurface = button.AddComponent<Image>();
        level.iSurface.Color = Color.White;
        level.iDark = GameObject.Ui("Dark", button.Transform).AddComponent<Image>();
        level.level = 12;
        level.passed = true;
        // No frame runs before this, so setting the properties must itself colour the body.
        Assert.Equal(new Color(235 / 255f, 235 / 255f, 235 / 255f, 1), level.iDark.Color);
    }
}
