/*
 * Checks the pixels, the size choice and the spacing of the discs that ShapeAtlas.Build draws into
 * one RGBA image. The tests share a single atlas and only read it.
 */
using Zelvo.Desktop.Rendering;

namespace Zelvo.Desktop.Tests.Rendering;

public sealed class ShapeAtlasTests
{
    private static readonly ShapeAtlas Atlas = ShapeAtlas.Build();

    /// <summary>
    /// Pixels holds four bytes per texel, row after row, with alpha as the fourth; fractions of a
    /// coordinate are cut off.
    /// </summary>
    private static byte Alpha(float x, float y) => Atlas.Pixels[((((int)y * Atlas.Width) + (int)x) * 4) + 3];

    [Fact]
    public void Each_disc_is_solid_inside_clear_outside_and_soft_on_its_rim()
    {
        foreach (var d in Atlas.Discs)
        {
            Assert.Equal(255, Alpha(d.CentreX, d.CentreY));
            Assert.Equal(255, Alpha(d.CentreX, d.Top + 1));
            Assert.Equal(0, Alpha(d.Left - 1, d.CentreY));
            // This texel is in the corner of the disc's bounding square, which the circle does not
            // reach.
            Assert.Equal(0, Alpha(d.Left + 1, d.Top + 1));
            // Somewhere on the diagonal the rim crosses a texel partly.
            var partial = Enumerable.Range(0, d.Radius).Select(i => Alpha(d.Left + i, d.Top + i)).Any(a => a is > 0 and < 255);
            Assert.True(partial, $"disc {d.Radius} has a hard edge");
        }
    }

    /// <summary>
    /// Linear filtering mixes the colours of neighbouring texels even where alpha is 0, so black
    /// there would bleed into the rims.
    /// </summary>
    [Fact]
    public void Transparent_texels_are_white_so_filtering_never_darkens_edges()
    {
        for (var i = 0; i < Atlas.Pixels.Length; i += 4)
        {
            Assert.Equal(255, Atlas.Pixels[i]);
            Assert.Equal(255, Atlas.Pixels[i + 1]);
            Assert.Equal(255, Atlas.Pixels[i + 2]);
        }
    }

    /// <summary>
    /// A radius equal to a disc's own stays with that disc, while 8.5 moves up to 16. Beyond the
    /// largest disc the answer remains 128.
    /// </summary>
    [Theory]
    [InlineData(1f, 8)]
    [InlineData(8f, 8)]
    [InlineData(8.5f, 16)]
    [InlineData(100f, 128)]
    [InlineData(900f, 128)]
    public void Shapes_take_the_smallest_disc_that_is_large_enough(float radius, int expected) =>
        Assert.Equal(expected, Atlas.For(radius).Radius);

    [Fact]
    public void Discs_do_not_touch_each_other()
    {
        var discs = Atlas.Discs.Append(Atlas.Solid).ToArray();
        for (var i = 1; i < discs.Length; i++)
        {
            var previousRight = discs[i - 1].Left + (2 * discs[i - 1].Radius);
            // Only horizontal positions are compared, so this also requires the shapes to run from
            // left to right with Solid last.
            Assert.True(discs[i].Left - previousRight >= 2 * ShapeAtlas.Padding);
        }
    }
}
