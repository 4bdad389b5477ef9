namespace Zelvo.Desktop.Tests.Support;

/// <summary>The built executable beside the tests, run with the dotnet host.</summary>
internal static class DesktopExecutable
{
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    public static string Dll => Path.Combine(AppContext.BaseDirectory, "Zelvo.dll");

    public static string ScreenshotFolder
    {
        // Reading the property creates the folder, so callers can write into it at once; an
        // existing folder is kept.
        get
        {
            var dir = Path.Combine(AppContext.BaseDirectory, "TestResults", "screenshots");
            Directory.CreateDirectory(dir);
            return dir;
        }
    }

    /// <summary>
    /// The executable as a child process in a working folder of its own (what a library drops there stays apart); a
    /// window needs DISPLAY in <paramref name="environment"/>, from an <see cref="XvfbServer"/> of the test's own.
    /// </summary>
    public static ProcessRun Direct(IEnumerable<string> args, IDictionary<string, string?>? environment = null, string? workingFolder = null) =>
        new("dotnet", [Dll, .. args], environment, workingFolder ?? TestTemp.NewFolder("zelvo-work-"));

    public static string TempFolder() => TestTemp.NewFolder("zelvo-tests-");
}
