/*
 * Checks the order in which SettingsLocation.Resolve picks the settings path: a given data folder,
 * then XDG_CONFIG_HOME, then .config under HOME.
 */
using Zelvo.Desktop.Platform;

namespace Zelvo.Desktop.Tests.Platform;

public sealed class SettingsLocationTests
{
    /// <summary>
    /// A relative XDG_CONFIG_HOME and a data folder of only spaces both count as not set.
    /// </summary>
    [Theory]
    [InlineData("/data/run1", "/xdg", "/home/ann", "/data/run1/settings.json")]
    [InlineData(null, "/xdg", "/home/ann", "/xdg/zelvo/settings.json")]
    [InlineData(null, "relative/xdg", "/home/ann", "/home/ann/.config/zelvo/settings.json")]
    [InlineData(null, null, "/home/ann", "/home/ann/.config/zelvo/settings.json")]
    [InlineData("  ", null, "/home/ann", "/home/ann/.config/zelvo/settings.json")]
    public void Settings_file_follows_data_dir_then_xdg_then_home(string? dataDir, string? xdg, string home, string expected)
    {
        // The variables come from this dictionary, so the real environment plays no part.
        var env = new Dictionary<string, string?> { ["XDG_CONFIG_HOME"] = xdg, ["HOME"] = home };
        Assert.Equal(expected, SettingsLocation.Resolve(dataDir, k => env.GetValueOrDefault(k)));
    }
}
