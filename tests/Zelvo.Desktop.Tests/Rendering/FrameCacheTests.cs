/*
 * Checks how FrameCache decides, frame by frame, between drawing straight to the window and using
 * a kept picture, and which region of that picture to repaint. Board builds nearly equal draw
 * lists, Frame feeds one to the cache, and Settled repeats the same list until a picture is due.
 * EndPictureForTest must follow before the next frame, in place of the painting that needs a
 * window.
 */
using Zelvo.Desktop.Rendering;
using Zelvo.Engine.Rendering;

namespace Zelvo.Desktop.Tests.Rendering;

// The choice of what to paint; the painting itself needs a window and is seen in the real-window runs.
public sealed class FrameCacheTests
{
    private const int W = 1000;
    private const int H = 800;

    /// <summary>
    /// The tests pick entries by index, so the order matters: 0 is the cell that can move, 1 the
    /// cell under the marker, 2 the marker, 3 the caption. Shapes are placed by their centre.
    /// </summary>
    private static DrawList Board(float markerSize = 40, string caption = "LEVEL 600", float cellX = 100)
    {
        var list = new DrawList { Background = new Color(0.9f, 0.9f, 0.8f) };
        list.Shape(DrawKind.RoundedRect, cellX, 100, 80, 80, 0, 12, Color.White);
        list.Shape(DrawKind.RoundedRect, 500, 400, 80, 80, 0, 12, Color.White);
        list.Shape(DrawKind.Ellipse, 500, 400, markerSize, markerSize, 0, 0, Color.White);
        list.Text(caption, 20, 20, 32, Color.Black);
        return list;
    }

    private static (bool Use, PixelRect Region) Frame(FrameCache cache, DrawList list) =>
        (cache.Use(list, W, H, 0, out var region), region);

    private static FrameCache Settled()
    {
        var cache = new FrameCache();
        // Runs SteadyFrames + 1 frames: the first SteadyFrames are refused, and the last one asks
        // for the whole picture.
        for (var i = 0; i <= FrameCache.SteadyFrames; i++) Frame(cache, Board());
        return cache;
    }

    [Fact]
    public void A_list_that_stays_the_same_is_painted_whole_once_then_only_shown()
    {
        var cache = new FrameCache();
        Assert.False(Frame(cache, Board()).Use);
        for (var i = 1; i < FrameCache.SteadyFrames; i++) Assert.False(Frame(cache, Board()).Use);

        Assert.Equal((true, new PixelRect(0, 0, W, H)), Frame(cache, Board()));
        cache.EndPictureForTest();
        var (use, region) = Frame(cache, Board());
        Assert.True(use);
        // An empty region means the kept picture is shown with nothing repainted.
        Assert.Equal(0, region.Width * region.Height);
    }

    [Fact]
    public void A_pulsing_marker_paints_again_only_around_itself_and_what_it_overlaps()
    {
        var cache = Settled();
        cache.EndPictureForTest();

        var (use, region) = Frame(cache, Board(markerSize: 44));

        Assert.True(use);
        // Around the marker's centre, wide enough for its old and new size and the edges' anti-aliasing.
        Assert.InRange(region.Width, 44, 80);
        // A marker 44 wide centred on 500,400 reaches from 478 to 522 and from 378 to 422.
        Assert.True(region.X < 478 && region.X + region.Width > 522 && region.Y < 378 && region.Y + region.Height > 422, region.ToString());
        Assert.False(FrameCache.Touches(Board()[0], region));
        Assert.True(FrameCache.Touches(Board()[1], region));
        // The caption sits at 20,20, far from the region, and still counts as touched.
        Assert.True(FrameCache.Touches(Board()[3], region));
    }

    [Theory]
    [InlineData("text")]
    [InlineData("count")]
    [InlineData("large")]
    [InlineData("size")]
    public void A_change_of_text_of_the_list_or_of_much_of_the_window_is_drawn_straight_to_it(string change)
    {
        var cache = Settled();
        cache.EndPictureForTest();
        // "count" and "size" start from the unchanged board; their difference comes below, as an
        // extra PopClip or a window one pixel wider.
        var list = change switch
        {
            "text" => Board(caption: "LEVEL 601"),
            "large" => Board(markerSize: 700),
            _ => Board(),
        };
        if (change == "count") list.PopClip();

        var use = change == "size" ? cache.Use(list, W + 1, H, 0, out _) : Frame(cache, list).Use;

        Assert.False(use);
        Assert.False(cache.HasPicture);
    }

    [Fact]
    public void A_moved_cell_far_from_the_marker_makes_the_region_cover_both()
    {
        var cache = Settled();
        cache.EndPictureForTest();

        // The cell spans 60 to 140 before and 64 to 144 after, so the region must cover both
        // places, while the marker stays outside it.
        var (use, region) = Frame(cache, Board(cellX: 104));

        Assert.True(use);
        Assert.True(region.X < 60 && region.X + region.Width > 144, region.ToString());
        Assert.False(FrameCache.Touches(Board()[2], region));
    }
}
