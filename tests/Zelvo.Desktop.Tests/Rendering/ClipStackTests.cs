/*
 * Checks that ClipStack returns, from each Push and Pop, the clip now in force, null meaning none,
 * and that PixelRect.Round yields whole pixels.
 */
using Zelvo.Desktop.Rendering;

namespace Zelvo.Desktop.Tests.Rendering;

public sealed class ClipStackTests
{
    [Fact]
    public void Nested_clips_intersect_and_popping_restores_the_outer_one()
    {
        var clips = new ClipStack();
        Assert.Equal(new PixelRect(10, 10, 100, 100), clips.Push(10, 10, 100, 100));
        // Spans x 50 to 250 and y -20 to 50; within the outer 10 to 110 that leaves 60 by 40.
        Assert.Equal(new PixelRect(50, 10, 60, 40), clips.Push(50, -20, 200, 70));
        Assert.Equal(new PixelRect(10, 10, 100, 100), clips.Pop());
        Assert.Null(clips.Pop());
    }

    [Fact]
    public void Disjoint_clips_show_nothing_and_extra_pops_are_ignored()
    {
        var clips = new ClipStack();
        clips.Push(0, 0, 10, 10);
        var inner = clips.Push(20, 20, 5, 5);
        Assert.Equal(0, inner.Width * inner.Height);
        clips.Pop();
        clips.Pop();
        Assert.Null(clips.Pop());
        Assert.Equal(0, clips.Depth);
    }

    [Fact]
    public void A_floor_clips_every_clip_above_it_and_is_never_popped()
    {
        var clips = new ClipStack();
        clips.Clear(new PixelRect(0, 0, 50, 50));
        Assert.Equal(new PixelRect(40, 40, 10, 10), clips.Push(40, 40, 100, 100));
        Assert.Equal(new PixelRect(0, 0, 50, 50), clips.Pop());
        // Nothing pushed is left here, yet the floor still comes back; only Clear without a
        // rectangle removes it.
        Assert.Equal(new PixelRect(0, 0, 50, 50), clips.Pop());
        clips.Clear();
        Assert.Null(clips.Pop());
    }

    /// <summary>
    /// The sizes agree with rounding the edges: 10.4 + 5.2 = 15.6 becomes 16, less 10 is 6, where
    /// rounding the width alone gives 5.
    /// </summary>
    [Theory]
    [InlineData(10.4f, 10.6f, 5.2f, 5f, 10, 11, 6, 5)]
    [InlineData(20f, 20f, -10f, -5f, 10, 15, 10, 5)]
    public void Rectangles_round_to_whole_pixels_and_flip_negative_sizes(float x, float y, float w, float h, int ex, int ey, int ew, int eh) =>
        Assert.Equal(new PixelRect(ex, ey, ew, eh), PixelRect.Round(x, y, w, h));
}
