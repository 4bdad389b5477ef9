/*
 * Checks which folder DataLocation.Resolve picks, with the environment passed in as a lookup so
 * that the machine's real variables play no part.
 */
using Zelvo.Desktop.Platform;

namespace Zelvo.Desktop.Tests.Platform;

public sealed class DataLocationTests
{
    /// <summary>
    /// An explicit folder is used as it stands, without zelvo appended; a blank one counts as
    /// absent, and a relative XDG path is passed over for the home folder.
    /// </summary>
    [Theory]
    [InlineData("/data/run1", "/xdg", "/home/ann", "/data/run1")]
    [InlineData(null, "/xdg", "/home/ann", "/xdg/zelvo")]
    [InlineData(null, "relative/xdg", "/home/ann", "/home/ann/.local/share/zelvo")]
    [InlineData(null, null, "/home/ann", "/home/ann/.local/share/zelvo")]
    [InlineData("  ", null, "/home/ann", "/home/ann/.local/share/zelvo")]
    public void Data_folder_follows_data_dir_then_xdg_then_home(string? dataDir, string? xdg, string home, string expected)
    {
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };
        Assert.Equal(expected, DataLocation.Resolve(dataDir, k => env.GetValueOrDefault(k)));
    }
}
