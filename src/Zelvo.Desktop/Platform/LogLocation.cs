namespace Zelvo.Desktop.Platform;

/// <summary>Where the game's log files live: the data folder when one is given, else the user's state folder.</summary>
internal static class LogLocation
{
    public static string Resolve(string? dataDir, Func<string, string?> environment)
    {
        if (!string.IsNullOrWhiteSpace(dataDir)) return Path.Combine(Path.GetFullPath(dataDir), "logs");
        // The XDG rules ignore a relative XDG_STATE_HOME.
        var xdg = environment("XDG_STATE_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "zelvo");
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "state", "zelvo");
    }
}
