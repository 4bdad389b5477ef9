/*
 * Checks PolygonClip.KeepLeftOf, which cuts a polygon at a vertical line, writes the left part
 * into the caller's array and returns its vertex count. Only that many entries of the array are
 * meaningful.
 */
using Zelvo.Desktop.Rendering;

namespace Zelvo.Desktop.Tests.Rendering;

public sealed class PolygonClipTests
{
    private static readonly Rgba Red = new(255, 0, 0, 255);
    private static readonly Rgba Blue = new(0, 0, 255, 255);

    /// <summary>
    /// U is ten times X, and colour runs from red at the left to blue at the right, so values at a
    /// cut are easy to work out.
    /// </summary>
    private static Vertex[] Square() =>
    [
        new(0, 0, 0, 0, Red),
        new(10, 0, 100, 0, Blue),
        new(10, 10, 100, 100, Blue),
        new(0, 10, 0, 100, Red),
    ];

    [Fact]
    public void Cutting_a_square_keeps_the_left_part_with_interpolated_texels_and_colours()
    {
        // One straight cut adds at most one vertex to a convex four-sided shape, so five slots are
        // enough.
        var output = new Vertex[5];
        var n = PolygonClip.KeepLeftOf(Square(), 2.5f, output);

        Assert.Equal(4, n);
        Assert.All(output[..n], v => Assert.InRange(v.X, 0, 2.5f));
        var cut = output[..n].Where(v => v.X == 2.5f).ToArray();
        Assert.Equal(2, cut.Length);
        Assert.All(cut, v => Assert.Equal(25, v.U, 3));
        // The cut lies a quarter of the way across: red 255 * 0.75 = 191.25 gives 191, blue 63.75
        // gives 64.
        Assert.All(cut, v => Assert.Equal(new Rgba(191, 0, 64, 255), v.Color));
    }

    [Theory]
    [InlineData(-1f, 0)]
    [InlineData(20f, 4)]
    public void A_cut_outside_keeps_nothing_or_everything(float limit, int expected)
    {
        var output = new Vertex[5];
        Assert.Equal(expected, PolygonClip.KeepLeftOf(Square(), limit, output));
    }

    /// <summary>
    /// The cut at 2 removes only the corner at x = 5 and puts two edge points in its place: 3 + 2 =
    /// 5.
    /// </summary>
    [Fact]
    public void A_cut_across_a_corner_gives_a_pentagon()
    {
        Vertex[] diamond = [new(0, -5, 0, 0, Red), new(5, 0, 0, 0, Red), new(0, 5, 0, 0, Red), new(-5, 0, 0, 0, Red)];
        var output = new Vertex[5];
        Assert.Equal(5, PolygonClip.KeepLeftOf(diamond, 2, output));
    }
}
