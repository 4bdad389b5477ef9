namespace Zelvo.Desktop.Tests.Support;

/// <summary>The game's settings file in a test's data folder, written at every change a frame or two after it.</summary>
internal static class SettingsFile
{
    /// <summary>Waits up to ten seconds for the file to hold <paramref name="text"/> (spaces aside).</summary>
    public static bool WaitFor(string data, string text)
    {
        var file = Path.Combine(data, "settings.json");
        for (var i = 0; i < 100; i++)
        {
            if (File.Exists(file) && File.ReadAllText(file).Replace(" ", "", StringComparison.Ordinal).Contains(text, StringComparison.Ordinal)) return true;
            Thread.Sleep(100);
        }
        return false;
    }
}
