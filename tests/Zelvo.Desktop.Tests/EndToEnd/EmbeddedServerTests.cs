/*
 * Checks when the game runs its own server and that the player lasts between runs, using the
 * console output and the zelvo.db file in the data folder. RunToMainScreen performs one complete
 * run, from start to a clean exit, and returns the player's uid with the output. The persistence
 * test calls it twice on one folder and compares the uids, while the other test passes a server
 * address and expects neither server lines nor a database.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Zelvo.Desktop.Tests.Support;

namespace Zelvo.Desktop.Tests.EndToEnd;

/// <summary>The executable with no server configured: it runs its own, and the player's record survives a restart.</summary>
public sealed partial class EmbeddedServerTests
{
    /// <summary>
    /// Each run copies this into a new dictionary before adding DISPLAY, so the shared instance
    /// stays unchanged.
    /// </summary>
    private static readonly Dictionary<string, string?> NoServer = new() { ["ZELVO_SERVER"] = null, ["ZELVO_Server__Url"] = null };

    private static (int Uid, string Output) RunToMainScreen(string data)
    {
        using var x = XvfbServer.Start();
        var env = new Dictionary<string, string?>(NoServer) { ["DISPLAY"] = x.Display };
        using var game = DesktopExecutable.Direct(["--data-dir", data], env);
        Assert.True(game.WaitForOutput("Main screen ready after", DesktopExecutable.Timeout), game.Output);
        // A returning player's Main is drawn from the kept record before the sign-in has answered.
        Assert.True(game.WaitForOutput("APP_START:result.Data:", DesktopExecutable.Timeout), game.Output);

        game.Signal("TERM");
        Assert.True(game.WaitForExit(DesktopExecutable.Timeout) == 0, game.Output);
        // Read after the exit, so the text includes shutdown lines such as "Embedded server
        // stopped".
        var output = game.Output;
        var start = AppStartUid().Match(output);
        Assert.True(start.Success, output);
        return (int.Parse(start.Groups[1].Value, CultureInfo.InvariantCulture), output);
    }

    [Fact]
    public void The_embedded_server_keeps_the_player_in_the_data_folder_across_runs()
    {
        var data = DesktopExecutable.TempFolder();

        var (firstUid, first) = RunToMainScreen(data);

        Assert.Matches(@"Embedded server at http://127\.0\.0\.1:\d+", first);
        Assert.Contains("Embedded server stopped", first);
        Assert.True(File.Exists(Path.Combine(data, "zelvo.db")), "no database in the data folder");
        // The server's per-request lines stay out of the game's console.
        Assert.DoesNotMatch(@"uid=\d+ code=", first);

        // The same folder is used again after the first process has ended, so an equal uid means
        // the record was read back from disk.
        var (secondUid, _) = RunToMainScreen(data);
        Assert.Equal(firstUid, secondUid);
    }

    [Fact]
    public void A_configured_server_address_starts_no_embedded_server()
    {
        var data = DesktopExecutable.TempFolder();
        using var x = XvfbServer.Start();
        // The run ends by itself after 20 frames and waits for no sign-in, so the test needs no
        // answer from the address.
        using var game = DesktopExecutable.Direct(["--data-dir", data, "--server", "http://127.0.0.1:9", "--frames", "20"], new Dictionary<string, string?>(NoServer) { ["DISPLAY"] = x.Display });

        Assert.True(game.WaitForExit(DesktopExecutable.Timeout) == 0, game.Output);
        Assert.DoesNotContain("Embedded server", game.Output);
        Assert.False(File.Exists(Path.Combine(data, "zelvo.db")));
    }

    /// <summary>
    /// The lazy match takes the first uid after code 1 on the same line, as the dot does not cross
    /// a line break: {"code":1,"uid":42} yields 42.
    /// </summary>
    [GeneratedRegex("APP_START:result\\.Data:\\{\"code\":1.*?\"uid\":(\\d+)")]
    private static partial Regex AppStartUid();
}
