/*
 * Runs the real game on a 1280x720 X screen of its own and checks, from the game's log line and
 * from what xdotool reports, that its window has the expected size and lies wholly on that screen.
 * One test first writes a larger window into the settings the game will load; the other starts on
 * a fresh data folder. Both share AssertOnScreen, then keep a settled picture and stop the game.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Microsoft.Extensions.Logging.Abstractions;
using Zelvo.Desktop.App;
using Zelvo.Desktop.Tests.Support;
using Zelvo.Engine.Storage;

namespace Zelvo.Desktop.Tests.EndToEnd;

/// <summary>A window kept on a larger monitor, or the first start's, comes back whole on a smaller screen, Start and the menu on it.</summary>
public sealed partial class WindowRestoreTests
{
    /// <summary>
    /// The minus sign is accepted so that a window hanging off the left or top edge still parses
    /// and fails on its bounds, with its position in the message.
    /// </summary>
    [GeneratedRegex(@"Position: (-?\d+),(-?\d+).*\n\s*Geometry: (\d+)x(\d+)")]
    private static partial Regex Geometry();

    [Fact]
    public void A_saved_1920x1080_window_reopens_inside_a_1280x720_screen()
    {
        var data = DesktopExecutable.TempFolder();
        var settings = new Settings(Path.Combine(data, "settings.json"), NullLogger.Instance);
        settings.SetInt(WindowPlacement.WidthKey, 1920);
        settings.SetInt(WindowPlacement.HeightKey, 1080);
        settings.SetInt(WindowPlacement.XKey, 300);
        settings.SetInt(WindowPlacement.YKey, 100);
        // The game is a separate process and reads only what is on disk, so this must come before
        // the start.
        settings.Flush();

        using var run = DesktopGame.Start(screen: "1280x720x24", data: data);
        var game = run.Process;
        // The kept shape, as large as the screen leaves room for below a title bar and above a panel.
        Assert.Contains("Window 1137x640 ready", game.Output);
        // At the saved 16:9 shape a height of 640 gives a width of 1137.8, cut down to 1137.
        AssertOnScreen(run, 1137, 640);

        new ScreenWatch(game, "window-restore").KeepSettled("main-1280x720");
        run.Stop();
    }

    [Fact]
    public void A_first_start_on_a_1280x720_screen_opens_a_portrait_window_that_fits_it()
    {
        using var run = DesktopGame.Start(screen: "1280x720x24");
        Assert.Contains("Window 360x640 ready", run.Process.Output);
        AssertOnScreen(run, 360, 640);
        new ScreenWatch(run.Process, "window-restore").KeepSettled("first-start-1280x720");
        run.Stop();
    }

    private static void AssertOnScreen(DesktopGame run, int expectedWidth, int expectedHeight)
    {
        // With --sync the search blocks until the window exists, so the time limit below is what
        // ends a fruitless wait; %1 is the first window found.
        using var search = new ProcessRun("xdotool", ["search", "--sync", "--name", "^Zelvo$", "getwindowgeometry", "%1"], run.Environment);
        Assert.True(search.WaitForExit(TimeSpan.FromSeconds(30)) == 0, search.Output);
        var found = Geometry().Match(search.Output);
        Assert.True(found.Success, search.Output);
        var (x, y, width, height) = (Number(found, 1), Number(found, 2), Number(found, 3), Number(found, 4));
        Assert.True(x >= 0 && y >= 0 && x + width <= 1280 && y + height <= 720, $"the window {width}x{height} at {x},{y} leaves the 1280x720 screen");
        Assert.Equal((expectedWidth, expectedHeight), (width, height));
    }

    private static int Number(Match match, int group) => int.Parse(match.Groups[group].Value, CultureInfo.InvariantCulture);
}
