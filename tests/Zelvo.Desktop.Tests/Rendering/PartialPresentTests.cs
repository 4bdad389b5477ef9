using Zelvo.Desktop.Rendering;

namespace Zelvo.Desktop.Tests.Rendering;

public sealed class PartialPresentTests
{
    // Window regions start at the top-left corner, GL's rectangles at the bottom-left: a region shown or copied at the
    // wrong height would leave the changed part stale on the screen and paint over another.
    [Theory]
    [InlineData(0, 0, 540, 960, 960, 0, 0)]
    [InlineData(10, 0, 20, 30, 960, 10, 930)]
    [InlineData(100, 900, 40, 60, 960, 100, 0)]
    [InlineData(5, 400, 50, 100, 1080, 5, 580)]
    public void A_window_region_becomes_the_gl_rectangle_over_the_same_pixels(int x, int y, int w, int h, int windowHeight, int glX, int glY)
    {
        Assert.Equal((glX, glY, w, h), PartialPresent.ToGl(new PixelRect(x, y, w, h), windowHeight));
    }
}
