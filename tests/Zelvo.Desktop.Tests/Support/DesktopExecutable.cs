namespace Zelvo.Desktop.Tests.Support;

/// <summary>The built executable beside the tests, run with the dotnet host.</summary>
internal static class DesktopExecutable
{
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    public static string Dll => Path.Combine(AppContext.BaseDirectory, "Zelvo.dll");

    public static string ScreenshotFolder
    {
        get
        {
            var dir = Path.Combine(AppContext.BaseDirectory, "TestResults", "screenshots");
            Directory.CreateDirectory(dir);
            return dir;
        }
    }

    /// <summary>Runs the executable under xvfb-run with its own display.</summary>
    public static ProcessRun UnderXvfb(IEnumerable<string> args, IDictionary<string, string?>? environment = null) =>
        new("xvfb-run", ["-a", "-s", "-screen 0 1280x1080x24", "dotnet", Dll, .. args], environment);

    public static ProcessRun Direct(IEnumerable<string> args, IDictionary<string, string?>? environment = null) =>
        new("dotnet", [Dll, .. args], environment);

    public static string TempFolder() => TestTemp.NewFolder("zelvo-tests-");
}
