namespace Zelvo.Desktop.Platform;

/// <summary>Where the settings file lives: under the data folder when one is given, else the user's config folder.</summary>
internal static class SettingsLocation
{
    public const string FileName = "settings.json";

    public static string Resolve(string? dataDir, Func<string, string?> environment)
    {
        if (!string.IsNullOrWhiteSpace(dataDir)) return Path.Combine(Path.GetFullPath(dataDir), FileName);
        return Path.Combine(ConfigHome(environment), "zelvo", FileName);
    }

    private static string ConfigHome(Func<string, string?> environment)
    {
        // The XDG rules ignore a relative XDG_CONFIG_HOME.
        var xdg = environment("XDG_CONFIG_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return xdg;
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".config");
    }
}
