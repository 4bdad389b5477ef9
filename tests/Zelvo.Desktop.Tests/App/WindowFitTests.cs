/*
 * Checks how WindowFit.Fit places a remembered window on the monitors present now: it keeps what
 * fits, shrinks what does not and moves it into the usable area. Monitors are written as short
 * strings that Parse turns into rectangles.
 */
using System.Globalization;
using Zelvo.Desktop.App;

namespace Zelvo.Desktop.Tests.App;

public sealed class WindowFitTests
{
    /// <summary>
    /// With these minimums, 3000x500 on a 1280x720 monitor would scale to 1280x213; the height is
    /// raised to 480 and the window centred in the 640 usable pixels, at 32 + 80 = 112.
    /// </summary>
    private const int MinWidth = 270;
    private const int MinHeight = 480;

    // Monitors as "WxH+X+Y", the primary one first; the usable area leaves 32 px above for the title bar and 48 below.
    [Theory]
    [InlineData("a window that fits stays where it was", "1920x1080+0+0", 540, 960, 100, 50, 540, 960, 100, 50)]
    [InlineData("a window that fits and has no place is left to the window system", "1920x1080+0+0", 540, 960, null, null, 540, 960, null, null)]
    [InlineData("a wide window from a larger monitor shrinks with its shape and moves inside", "1280x720+0+0", 1920, 1080, 200, 80, 1137, 640, 143, 32)]
    [InlineData("a larger window without a place shrinks and is centred", "1280x720+0+0", 1920, 1080, null, null, 1137, 640, 71, 32)]
    [InlineData("a tall window on a short monitor keeps its portrait shape", "1280x720+0+0", 540, 960, 0, 0, 360, 640, 0, 32)]
    [InlineData("a place on a monitor that is gone moves to the centre of the primary one", "1920x1080+0+0", 800, 600, 2500, 100, 800, 600, 560, 232)]
    [InlineData("a place on the second monitor fits that monitor", "1920x1080+0+0 1280x1024+1920+0", 1600, 1200, 2000, 50, 1258, 944, 1942, 32)]
    [InlineData("a monitor left of the primary one keeps a window that fits it", "1920x1080+0+0 1280x1024-1280+0", 800, 600, -1000, 100, 800, 600, -1000, 100)]
    [InlineData("a window hanging over the right edge is moved back inside", "1920x1080+0+0", 540, 960, 1700, 40, 540, 960, 1380, 40)]
    [InlineData("the minimum size wins over the monitor's shape", "1280x720+0+0", 3000, 500, null, null, 1280, 480, 0, 112)]
    [InlineData("without monitors the kept window is applied as it is", "", 1920, 1080, 5000, 5000, 1920, 1080, 5000, 5000)]
    public void The_kept_window_comes_back_whole_on_a_monitor(string why, string monitors, int width, int height, int? x, int? y,
        int fitWidth, int fitHeight, int? fitX, int? fitY)
    {
        var placed = WindowFit.Fit(new WindowBounds(width, height, x, y), Parse(monitors), currentMonitor: 0, MinWidth, MinHeight);
        // Compared by hand instead of with Assert.Equal so that a failure prints the row's
        // description.
        Assert.True(new WindowBounds(fitWidth, fitHeight, fitX, fitY) == placed, why + ": " + placed);
    }

    [Fact]
    public void Without_a_kept_place_the_window_is_fitted_to_the_monitor_it_opened_on()
    {
        var placed = WindowFit.Fit(new WindowBounds(1920, 1080, null, null), Parse("2560x1440+0+0 1280x720+2560+0"), currentMonitor: 1, MinWidth, MinHeight);
        // The usable height is 720 - 32 - 48 = 640, so the width becomes 1920 * 640 / 1080 = 1137,
        // rounded down. Centring leaves (1280 - 1137) / 2 = 71 on the left, counted from the
        // second monitor's edge at 2560.
        Assert.Equal(new WindowBounds(1137, 640, 2560 + 71, 32), placed);
    }

    /// <summary>
    /// An empty string gives an empty list, which is the case without monitors.
    /// </summary>
    private static List<ScreenRect> Parse(string monitors) =>
        [.. monitors.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(static m =>
        {
            var size = m[..m.IndexOfAny(['+', '-'])].Split('x');
            // The sign belongs to the number, so "1280x1024-1280+0" yields -1280 and 0. ScreenRect
            // takes this origin first and the size after it, the reverse of the string.
            var origin = System.Text.RegularExpressions.Regex.Matches(m, @"[+-]\d+").Select(static g => int.Parse(g.Value, CultureInfo.InvariantCulture)).ToArray();
            return new ScreenRect(origin[0], origin[1], int.Parse(size[0], CultureInfo.InvariantCulture), int.Parse(size[1], CultureInfo.InvariantCulture));
        })];
}
