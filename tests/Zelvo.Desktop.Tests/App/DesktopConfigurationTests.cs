/*
 * Checks which source wins when the same setting is given more than once, and what the game
 * receives when none gives it. Each test writes a settings file into a folder of its own, calls
 * Build to layer the file, the environment and the parsed command line, and then BindGame to turn
 * the result into typed values. Build takes a lookup function for variables such as the server
 * address and HOME, so most tests can fake these with a dictionary; variables with the ZELVO_
 * prefix come from the real process environment.
 */
using Zelvo.Desktop.App;
using Zelvo.Desktop.Tests.Support;

namespace Zelvo.Desktop.Tests.App;

/// <summary>
/// One test changes a real environment variable, which the whole process shares. xUnit does not run
/// tests of the same collection in parallel, so others in this collection cannot see the change
/// halfway.
/// </summary>
[Collection(ProcessEnvironmentCollection.Name)]
public sealed class DesktopConfigurationTests
{
    [Fact]
    public void Command_line_beats_environment_which_beats_the_json_file()
    {
        // The file sets a value for every layer to beat, and two, Version and NotchHeight, that
        // nothing overrides and that must come through unchanged.
        var dir = Folder("""{ "Server": { "Url": "http://json" }, "App": { "Number": "7", "Version": "1.2" }, "Device": { "NotchHeight": 40 } }""");
        var options = CommandLineOptions.Parse(["--server", "http://cli:1", "--level", "3"], out _);
        var env = new Dictionary<string, string?> { [DesktopConfiguration.ServerVariable] = "http://env" };
        // The double underscore stands for the colon of a configuration key, so this sets
        // App:Number. It has to stay set until Build has read it; the using declaration restores
        // it when the test ends, even after a failed assertion.
        using var appNumber = new EnvironmentVariable("ZELVO_App__Number", "9");

        var game = DesktopConfiguration.BindGame(DesktopConfiguration.Build(dir, options, k => env.GetValueOrDefault(k)));

        // The address is given in all three places and the command line's wins; the number is
        // given in two, and the environment's 9 beats the file's 7.
        Assert.Equal("http://cli:1", game.ServerUrl);
        Assert.Equal("9", game.AppNumber);
        Assert.Equal("1.2", game.AppVersion);
        Assert.Equal(40, game.NotchHeight);
        Assert.Equal(3, game.Level);
    }

    [Fact]
    public void A_frame_rate_of_zero_on_the_command_line_reaches_the_game_over_the_shipped_sixty()
    {
        var dir = Folder("""{ "Desktop": { "FrameRate": 60 } }""");
        var options = CommandLineOptions.Parse(["--Desktop:FrameRate=0"], out _);

        var game = DesktopConfiguration.BindGame(DesktopConfiguration.Build(dir, options, _ => null));

        // Zero is a real value here, so it must not be taken for "not set" and replaced by the
        // file's 60.
        Assert.Equal(0, game.FrameRate);
    }

    [Fact]
    public void The_short_server_variable_beats_the_json_file()
    {
        var dir = Folder("""{ "Server": { "Url": "http://json/" } }""");
        var env = new Dictionary<string, string?> { [DesktopConfiguration.ServerVariable] = "http://env:8080/" };

        var game = DesktopConfiguration.BindGame(DesktopConfiguration.Build(dir, CommandLineOptions.Parse([], out _), k => env.GetValueOrDefault(k)));

        // The trailing slash is dropped from an address given by the variable, just as it is from
        // one given with --server.
        Assert.Equal("http://env:8080", game.ServerUrl);
    }

    [Fact]
    public void Without_values_the_game_gets_its_defaults()
    {
        var game = DesktopConfiguration.BindGame(DesktopConfiguration.Build(Folder("{}"), CommandLineOptions.Parse([], out _), _ => null));

        Assert.Null(game.ServerUrl);
        Assert.Equal("4", game.AppNumber);
        Assert.Equal(0, game.NotchHeight);
        Assert.Null(game.Level);
        Assert.Null(game.LevelEditor);
    }

    [Fact]
    public void A_number_that_is_not_one_is_reported_with_its_key()
    {
        // Build runs outside the Throws call because it must accept the text as it is; only
        // BindGame, which converts it to a number, may fail, and its message has to name the key
        // to correct.
        var config = DesktopConfiguration.Build(Folder("""{ "Device": { "NotchHeight": "tall" } }"""), CommandLineOptions.Parse([], out _), _ => null);
        var e = Assert.Throws<FormatException>(() => DesktopConfiguration.BindGame(config));
        Assert.Contains("Device:NotchHeight", e.Message);
    }

    [Fact]
    public void The_shipped_settings_carry_a_usable_key_and_the_defaults()
    {
        // Reads the settings file that lies beside the test binaries instead of a made-up one, so
        // an unusable key or a changed default in it fails here.
        var config = DesktopConfiguration.Build(AppContext.BaseDirectory, CommandLineOptions.Parse([], out _), _ => null);
        var game = DesktopConfiguration.BindGame(config);

        Assert.True(DesktopConfiguration.IsUsableKey(game.ProtocolKey));
        Assert.Equal("4", game.AppNumber);
        Assert.Equal(60, DesktopConfiguration.FrameRate(config));
        // The shipped file names no version: the one stamped into the build is sent, so a release is never mislabelled.
        Assert.Null(config["App:Version"]);
        Assert.Equal(DesktopConfiguration.BuildVersion, game.AppVersion);
        // The version must be three plain numbers, such as 1.2.3, with no suffix after them.
        Assert.Matches(@"^\d+\.\d+\.\d+$", game.AppVersion);
    }

    /// <summary>
    /// The rows try 16 characters, then one too few and one too many. The fourth has the right
    /// length but ends in a space, which is refused. The last is 15 characters yet 16 bytes in
    /// UTF-8, so a check that counted bytes alone would let it through.
    /// </summary>
    [Theory]
    [InlineData("0123456789abcdef", true)]
    [InlineData("0123456789abcde", false)]
    [InlineData("0123456789abcdef0", false)]
    [InlineData("0123456789abcde ", false)]
    [InlineData("0123456789abcdé", false)]
    public void A_key_must_be_16_printable_ascii_characters(string key, bool usable) =>
        Assert.Equal(usable, DesktopConfiguration.IsUsableKey(key));

    [Fact]
    public void The_players_own_file_beats_the_shipped_one_and_the_environment_beats_both()
    {
        // Each setting stops at a different layer: the address is overridden twice, the number
        // once and the analytics channel not at all, which also shows that the player's file is
        // merged with the shipped one key by key and does not replace it.
        var shipped = Folder("""{ "Server": { "Url": "http://shipped" }, "App": { "Number": "4" }, "Analytics": { "Channel": "shipped" } }""");
        var home = TestTemp.NewFolder("zelvo-home-");
        var own = Path.Combine(home, ".config", "zelvo", "appsettings.json");
        Directory.CreateDirectory(Path.GetDirectoryName(own)!);
        File.WriteAllText(own, """{ "Server": { "Url": "http://own" }, "App": { "Number": "5" } }""");
        var env = new Dictionary<string, string?> { ["HOME"] = home, [DesktopConfiguration.ServerVariable] = "http://env" };

        var game = DesktopConfiguration.BindGame(DesktopConfiguration.Build(shipped, CommandLineOptions.Parse([], out _), k => env.GetValueOrDefault(k)));
        Assert.Equal(("http://env", "5", "shipped"), (game.ServerUrl, game.AppNumber, game.AnalyticsChannel));

        // With --data-dir the player's file sits beside the settings file there, and the one in ~/.config is not read.
        var data = TestTemp.NewFolder("zelvo-data-");
        // HOME still points at the folder whose file says 5, so getting 6 shows that the file in
        // the data folder is the one that counts.
        File.WriteAllText(Path.Combine(data, "appsettings.json"), """{ "App": { "Number": "6" } }""");
        var withData = DesktopConfiguration.BindGame(DesktopConfiguration.Build(shipped, CommandLineOptions.Parse(["--data-dir", data], out _), k => env.GetValueOrDefault(k)));
        Assert.Equal("6", withData.AppNumber);
    }

    /// <summary>
    /// Gives each caller a new folder holding only this appsettings.json, so no test reads settings
    /// left by another.
    /// </summary>
    private static string Folder(string json)
    {
        var dir = TestTemp.NewFolder("zelvo-config-");
        File.WriteAllText(Path.Combine(dir, "appsettings.json"), json);
        return dir;
    }

    /// <summary>
    /// Sets a variable of the real process for the length of a using scope and then puts the
    /// earlier value back.
    /// </summary>
    private sealed class EnvironmentVariable : IDisposable
    {
        private readonly string _name;
        private readonly string? _old;

        public EnvironmentVariable(string name, string value)
        {
            _name = name;
            // Must be read before the new value is set. Null means that the variable did not
            // exist, and setting it to null on disposal removes it again.
            _old = Environment.GetEnvironmentVariable(name);
            Environment.SetEnvironmentVariable(name, value);
        }

        public void Dispose() => Environment.SetEnvironmentVariable(_name, _old);
    }
}
