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

    /// <summary>The maintainer the build is given through ZELVO_MAINTAINER, to be found in both control files.</summary>
    public const string Maintainer = "Release Tests <release-tests@zelvo.example.org>";

    public string Deb => Path.Combine(Output, $"zelvo_{Version}_amd64.deb");

    public string ServerDeb => Path.Combine(Output, $"zelvo-server_{Version}_amd64.deb");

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

    /// <summary>The server's package alone at another version, for the upgrade test: built once per version.</summary>
    public string ServerDebAt(string version)
    {
        lock (_serverBuilds)
        {
            if (!_serverBuilds.TryGetValue(version, out var deb))
            {
                var output = Path.Combine(Folder, "server-" + version);
                Package(version, output, "--no-game");
                deb = Path.Combine(output, $"zelvo-server_{version}_amd64.deb");
                _serverBuilds[version] = deb;
            }
            return deb;
        }
    }

    private readonly Dictionary<string, string> _serverBuilds = [];

    private string Build()
    {
        var output = Path.Combine(Folder, "release");
        Package(Version, output);
        return output;
    }

    private void Package(string version, string output, params string[] more)
    {
        var script = Path.Combine(RepoRoot.Find(), "tools", "package.sh");
        var env = CleanEnvironment();
        env["TMPDIR"] = Folder;
        env["ZELVO_MAINTAINER"] = Maintainer;
        using var run = new ProcessRun("bash", [script, "--version", version, "--output", output, "--fast", .. more], env, workingDirectory: Folder);
        var exit = run.WaitForExit(BuildTimeout);
        if (exit != 0) throw new InvalidOperationException($"tools/package.sh exited {exit?.ToString() ?? "on the timeout"}:\n{run.Output}");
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
