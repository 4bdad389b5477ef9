/*
 * Runs the game executable as a separate process and judges it from outside, by its exit code, its
 * console output and the files it leaves behind. Tests that need a window start an XvfbServer of
 * their own and hand its display name to the game through DISPLAY; the command-line tests run
 * without one. The display is declared before the game in each test, so disposal in reverse order
 * ends the game first. Where files are checked, the test waits for the process to exit before it
 * looks at the disk.
 */
using Zelvo.Desktop.Tests.Support;

namespace Zelvo.Desktop.Tests.EndToEnd;

/// <summary>The real executable in a real window under Xvfb.</summary>
public sealed class DesktopRunTests
{
    private static readonly (byte R, byte G, byte B) Background = (0xF4, 0xEF, 0xE6);

    [Fact]
    public void Screenshot_shows_the_title_on_the_background()
    {
        var data = DesktopExecutable.TempFolder();
        var shot = Path.Combine(data, "placeholder.png");
        using var display = XvfbServer.Start();
        // Frame 8 is still the loading scene: its last count alone takes ten frames, however fast the server answers.
        using var run = DesktopExecutable.Direct(["--screenshot", shot, "--frames", "8", "--data-dir", data], new Dictionary<string, string?> { ["DISPLAY"] = display.Display });

        // The exit comes first because the picture and settings.json are read from disk below; a
        // wrong exit code fails with the game's own output as the message.
        Assert.True(run.WaitForExit(DesktopExecutable.Timeout) == 0, run.Output);
        // The copy has a fixed name, so without overwrite a second test run would throw on the
        // file left by the first.
        File.Copy(shot, Path.Combine(DesktopExecutable.ScreenshotFolder, "placeholder.png"), overwrite: true);
        var png = PngImage.Load(shot);
        Assert.Equal((540, 960), (png.Width, png.Height));

        // Counts exact colours, so anti-aliased shades add up: a frame filled with one colour
        // gives 1 and fails the minimum of 20.
        var colours = new HashSet<(byte, byte, byte)>();
        var background = 0;
        for (var y = 0; y < png.Height; y++)
        {
            for (var x = 0; x < png.Width; x++)
            {
                var p = png.Pixel(x, y);
                colours.Add(p);
                if (Near(p, Background, 2)) background++;
            }
        }
        Assert.True(colours.Count >= 20, $"only {colours.Count} colours: the frame looks blank");
        // Half of 540 x 960 is 259,200, so at least 259,201 pixels must lie within 2 of the
        // background on every channel.
        Assert.True(background > png.Width * png.Height / 2, $"background covers {background} pixels only");
        // The title sits on the panel in the middle of the window: dark, anti-aliased text.
        var dark = 0;
        for (var y = 430; y < 530; y++)
        {
            for (var x = 40; x < 500; x++)
            {
                var (r, g, b) = png.Pixel(x, y);
                // The bytes are added as int, so the sum cannot wrap. The background itself sums
                // to 244 + 239 + 230 = 713, far above the limit of 300.
                if (r + g + b < 300) dark++;
            }
        }
        Assert.True(dark > 300, $"{dark} dark text pixels in the title area");
        Assert.True(File.Exists(Path.Combine(data, "settings.json")), "settings were not flushed into --data-dir");
    }

    [Fact]
    public void Without_a_display_it_exits_1_with_a_clear_message()
    {
        // Both variables are overridden because the session running the tests may have either one
        // set.
        using var run = DesktopExecutable.Direct(["--frames", "1"], new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(1, run.WaitForExit(DesktopExecutable.Timeout));
        Assert.Contains("DISPLAY", run.Output);
        Assert.Contains("xvfb-run", run.Output);
    }

    /// <summary>
    /// The cases are a frame count of zero, a screenshot name that does not end in .png and an
    /// unknown option. Code 2 keeps them apart from the missing display, which exits with 1.
    /// </summary>
    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--screenshot", "shot.txt")]
    [InlineData("--bogus", "1")]
    public void Bad_options_exit_2_with_the_usage(string option, string value)
    {
        using var run = DesktopExecutable.Direct([option, value]);

        Assert.Equal(2, run.WaitForExit(DesktopExecutable.Timeout));
        Assert.Contains("Usage:", run.Output);
    }

    [Fact]
    public void Help_lists_the_options_and_exits_0_without_a_display()
    {
        using var run = DesktopExecutable.Direct(["--help"], new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(0, run.WaitForExit(DesktopExecutable.Timeout));
        Assert.Contains("Usage:", run.Output);
        Assert.Contains("--level-editor <WxH>", run.Output);
    }

    [Fact]
    public void A_real_click_reaches_the_game_and_a_signal_quits_cleanly()
    {
        using var x = XvfbServer.Start();
        var data = DesktopExecutable.TempFolder();
        // The pointer lines awaited below need the Input category at Debug level.
        var env = new Dictionary<string, string?> { ["DISPLAY"] = x.Display, ["ZELVO_Logging__LogLevel__Input"] = "Debug" };
        using var game = DesktopExecutable.Direct(["--data-dir", data], env);
        Assert.True(game.WaitForOutput("ready", DesktopExecutable.Timeout), game.Output);

        // The mouse waits until the game has seen the press and the release (its input lines are on).
        Mouse.Find(env, game).Click(new System.Numerics.Vector2(270, 480));

        // Waiting for the release is enough: the press comes before it, so its line can then be
        // checked without another wait.
        Assert.True(game.WaitForOutput("Pointer released at 270,480", TimeSpan.FromSeconds(30)), game.Output);
        Assert.Contains("Pointer pressed at 270,480", game.Output);
        // The game must still be running here, otherwise the exit below would not be the answer to
        // the signal.
        Assert.False(game.HasExited);

        game.Signal("TERM");
        // Code 0 shows that the game handled TERM and shut down by itself; a process killed by the
        // signal would not report 0.
        Assert.True(game.WaitForExit(DesktopExecutable.Timeout) == 0, game.Output);
        Assert.True(File.Exists(Path.Combine(data, "settings.json")), "settings were not flushed on quit");
    }

    [Fact]
    public void F12_writes_the_games_own_picture_and_nothing_into_the_working_folder()
    {
        using var x = XvfbServer.Start();
        var data = DesktopExecutable.TempFolder();
        var work = DesktopExecutable.TempFolder();
        var env = new Dictionary<string, string?> { ["DISPLAY"] = x.Display };
        // The working folder differs from the data folder, so a picture written to the wrong place
        // can be told from the right one.
        using var game = DesktopExecutable.Direct(["--data-dir", data], env, work);
        Assert.True(game.WaitForOutput("Main screen ready", DesktopExecutable.Timeout), game.Output);

        new Keyboard(env).Press("F12");

        // TERM is sent only after this line appears, so quitting cannot overtake the writing of
        // the picture.
        Assert.True(game.WaitForOutput("Screenshot written to", TimeSpan.FromSeconds(30)), game.Output);
        game.Signal("TERM");
        Assert.True(game.WaitForExit(DesktopExecutable.Timeout) == 0, game.Output);
        Assert.Single(Directory.GetFiles(Path.Combine(data, "screenshots"), "*.png"));
        Assert.Empty(Directory.GetFiles(work, "*.png"));
    }

    /// <summary>
    /// Byte differences are computed as int and may be negative, hence Abs. With tolerance 2, 0xF6
    /// against 0xF4 passes and 0xF7 does not.
    /// </summary>
    private static bool Near((byte R, byte G, byte B) a, (byte R, byte G, byte B) b, int tolerance) =>
        Math.Abs(a.R - b.R) <= tolerance && Math.Abs(a.G - b.G) <= tolerance && Math.Abs(a.B - b.B) <= tolerance;
}
