using System.Collections;

namespace Zelvo.Release.Tests.Support;

/// <summary>
/// One run of tools/package.sh for the whole collection, into a temporary folder (never the source tree), made on
/// first use and removed at the end.
/// </summary>
public sealed class ReleaseBuild : IDisposable
{
    public const string Version = "9.8.7";

    // Generous: the suite's other projects build and test beside this one.
    private static readonly TimeSpan BuildTimeout = TimeSpan.FromMinutes(25);

    private readonly Lazy<string> _output;

    public ReleaseBuild()
    {
        Folder = Path.Combine(Path.GetTempPath(), "zelvo-release-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        _output = new Lazy<string>(Build, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public string Folder { get; }

    /// <summary>The folder tools/package.sh wrote, built on the first call.</summary>
    public string Output => _output.Value;

    public string Deb => Path.Combine(Output, $"zelvo_{Version}_amd64.deb");

    public string ServerFolder => Path.Combine(Output, $"zelvo-server-{Version}-linux-x64");

    public string GameFolder => Path.Combine(Output, $"zelvo-{Version}-linux-x64");

    /// <summary>The environment for a child dotnet: none of the test host's MSBuild settings leak into it.</summary>
    public static Dictionary<string, string?> CleanEnvironment()
    {
        var env = new Dictionary<string, string?> { ["DOTNET_CLI_TELEMETRY_OPTOUT"] = "1", ["DOTNET_NOLOGO"] = "1" };
        foreach (DictionaryEntry e in Environment.GetEnvironmentVariables())
        {
            var name = (string)e.Key;
            if (name.StartsWith("MSBUILD", StringComparison.OrdinalIgnoreCase)) env[name] = null;
        }
        return env;
    }

    private string Build()
    {
        var output = Path.Combine(Folder, "release");
        var script = Path.Combine(RepoRoot.Find(), "tools", "package.sh");
        var env = CleanEnvironment();
        env["TMPDIR"] = Folder;
        using var run = new ProcessRun("bash", [script, "--version", Version, "--output", output, "--fast"], env, workingDirectory: Folder);
        var exit = run.WaitForExit(BuildTimeout);
        if (exit != 0) throw new InvalidOperationException($"tools/package.sh exited {exit?.ToString() ?? "on the timeout"}:\n{run.Output}");
        return output;
    }

    public void Dispose()
    {
        try
        {
            if (Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
            // A file still held open by a process that the test killed; the temporary folder is cleared later.
        }
    }
}
