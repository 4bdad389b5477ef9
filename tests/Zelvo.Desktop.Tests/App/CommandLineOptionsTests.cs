/*
 * Pins down how CommandLineOptions.Parse turns raw arguments into typed options, an error text and
 * the arguments handed on to configuration. Parse reports bad input through its out parameter, so
 * tests of good input check that the error is null and tests of bad input check which option it
 * names. The last test reads the usage text against ConfigurationKeys, so that the help and the
 * accepted options cannot drift apart.
 */
using Zelvo.Desktop.App;

namespace Zelvo.Desktop.Tests.App;

public sealed class CommandLineOptionsTests
{
    [Fact]
    public void Known_options_are_read_and_passed_on_to_configuration()
    {
        // Mixes the "--name value" and "--name=value" forms on purpose, and gives two values that
        // must come out normalised: "5X7" becomes "5x7", and the server address loses its trailing
        // slash.
        var o = CommandLineOptions.Parse(["--screenshot", "out.png", "--data-dir=run/data", "--level", "12", "--level-editor", "5X7", "--server", "http://127.0.0.1:5000/", "--App:Version=2.0"], out var error);

        Assert.Null(error);
        Assert.Equal("out.png", o.ScreenshotPath);
        // A screenshot needs a run that ends, so without --frames the frame count falls back to
        // the default rather than staying null.
        Assert.Equal(CommandLineOptions.DefaultScreenshotFrames, o.Frames);
        Assert.Equal("run/data", o.DataDir);
        Assert.Equal(12, o.Level);
        Assert.Equal("5x7", o.LevelEditor);
        Assert.Equal("http://127.0.0.1:5000", o.ServerUrl);
        // A free-form key such as App:Version has no property of its own and reaches the game
        // through these arguments only, while a known option such as --level appears both as a
        // property and here.
        Assert.Contains("--App:Version=2.0", o.ConfigurationArgs);
        Assert.Contains("--level", o.ConfigurationArgs);
    }

    [Fact]
    public void Frames_alone_runs_that_many_frames_without_a_screenshot()
    {
        var o = CommandLineOptions.Parse(["--frames", "5"], out var error);
        Assert.Null(error);
        Assert.Equal(5, o.Frames);
        Assert.Null(o.ScreenshotPath);
    }

    [Fact]
    public void Settled_frames_count_on_their_own_without_a_frame_limit()
    {
        // The two counts are independent: giving 1200 settled frames must leave Frames null, or
        // the run would also stop at a plain frame limit.
        var o = CommandLineOptions.Parse(["--level", "600", "--settled-frames", "1200"], out var error);
        Assert.Null(error);
        Assert.Equal(1200, o.SettledFrames);
        Assert.Null(o.Frames);
    }

    [Fact]
    public void No_options_run_until_the_window_closes()
    {
        var o = CommandLineOptions.Parse([], out var error);
        Assert.Null(error);
        // Null, not zero, stands for "no limit"; zero is refused as a value in the cases below.
        Assert.Null(o.Frames);
        Assert.False(o.ShowHelp);
    }

    /// <summary>
    /// Each row is an option, a bad value and the text the error must contain. The numbers cover
    /// zero, a negative and a word; "0x7" has the right form but an empty side; "shot.jpg" fails
    /// where "out.png" is accepted; and "stray" is a bare word that no option claims.
    /// </summary>
    [Theory]
    [InlineData("--frames", "0", "--frames")]
    [InlineData("--frames", "-3", "--frames")]
    [InlineData("--frames", "ten", "--frames")]
    [InlineData("--settled-frames", "0", "--settled-frames")]
    [InlineData("--level", "0", "--level")]
    [InlineData("--level-editor", "5by7", "--level-editor")]
    [InlineData("--level-editor", "0x7", "--level-editor")]
    [InlineData("--server", "ftp://host", "--server")]
    [InlineData("--server", "not a url", "--server")]
    [InlineData("--screenshot", "shot.jpg", "--screenshot")]
    [InlineData("--bogus", "1", "--bogus")]
    [InlineData("stray", "1", "stray")]
    public void Bad_values_are_named_in_the_error(string option, string value, string named)
    {
        CommandLineOptions.Parse([option, value], out var error);
        Assert.NotNull(error);
        Assert.Contains(named, error);
    }

    /// <summary>
    /// The free-form --App:Version is held to the same rule as the known options: with nothing
    /// after it, it must not pass as an empty setting.
    /// </summary>
    [Theory]
    [InlineData("--screenshot")]
    [InlineData("--level")]
    [InlineData("--App:Version")]
    public void An_option_without_its_value_is_an_error_that_names_it(string option)
    {
        CommandLineOptions.Parse([option], out var error);
        Assert.NotNull(error);
        Assert.Contains(option, error);
    }

    [Fact]
    public void Every_wrong_option_is_reported_not_only_the_first()
    {
        // Both names must be in the one error string, so parsing has to go on after the first
        // failure.
        CommandLineOptions.Parse(["--frames", "ten", "--level", "0"], out var error);
        Assert.Contains("--frames", error);
        Assert.Contains("--level", error);
    }

    [Fact]
    public void A_repeated_option_takes_its_last_value_and_the_parser_forms_are_accepted()
    {
        // Level is given twice and the later 3 wins over 2. The colon form "--frames:4" is read
        // like "--frames=4", and Frames is 4 although Desktop:Frames says 9.
        var o = CommandLineOptions.Parse(["--level", "2", "--level=3", "--frames:4", "--Desktop:Frames", "9"], out var error);
        Assert.Null(error);
        Assert.Equal(3, o.Level);
        Assert.Equal(4, o.Frames);
        // The exact order matters here: the free-form key comes first, then the known options,
        // each rewritten as a name and a value. The repeated --level is passed on once, with its
        // last value.
        Assert.Equal(["--Desktop:Frames", "9", "--frames", "4", "--level", "3"], o.ConfigurationArgs);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("-?")]
    public void Help_is_asked_for_by_its_usual_names(string option)
    {
        var o = CommandLineOptions.Parse([option], out var error);
        Assert.Null(error);
        Assert.True(o.ShowHelp);
    }

    [Fact]
    public void The_usage_lists_every_option_on_one_line_of_its_own()
    {
        // Trimming the carriage return lets the test pass whether the usage text was built with
        // Windows or Unix line ends.
        var lines = CommandLineOptions.Usage.Split('\n').Select(l => l.TrimEnd('\r')).ToList();
        Assert.Contains(lines, l => l.Contains("Usage:", StringComparison.Ordinal));
        Assert.Contains("--Section:Key=VALUE", CommandLineOptions.Usage);
        // Walking the keys instead of a fixed list means that a newly added option without a usage
        // line fails here at once.
        foreach (var option in CommandLineOptions.ConfigurationKeys.Keys.Append("--help"))
        {
            // Comparing the whole first word keeps "--level" from matching the line of
            // "--level-editor". The second condition finds a name listed after a short form, as in
            // "-h, --help". Single fails both when no line describes the option and when two do.
            var line = Assert.Single(lines, l => l.TrimStart().Split(' ')[0].TrimEnd(',') == option || l.Contains(", " + option, StringComparison.Ordinal));
            // The option, its value and a description, all on this one line.
            Assert.Matches(@"^\s+\S.*\S\s{2,}\S", line);
        }
    }
}
