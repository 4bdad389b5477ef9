/*
 * Pins where logs go: a given data folder wins, then XDG_STATE_HOME if it is an absolute path,
 * then the state folder under HOME. Variables come from a dictionary, so the process environment
 * stays untouched.
 */
using Zelvo.Desktop.Platform;

namespace Zelvo.Desktop.Tests.Platform;

public sealed class LogLocationTests
{
    [Theory]
    [InlineData("/data/run1", "/xdg", "/home/ann", "/data/run1/logs")]
    [InlineData(null, "/xdg", "/home/ann", "/xdg/zelvo")]
    [InlineData(null, "relative/xdg", "/home/ann", "/home/ann/.local/state/zelvo")]
    [InlineData(null, null, "/home/ann", "/home/ann/.local/state/zelvo")]
    public void Log_folder_follows_data_dir_then_xdg_state_then_home(string? dataDir, string? xdg, string home, string expected)
    {
        var env = new Dictionary<string, string?> { ["XDG_STATE_HOME"] = xdg, ["HOME"] = home };
        Assert.Equal(expected, LogLocation.Resolve(dataDir, k => env.GetValueOrDefault(k)));
    }
}
