/*
 * Starts a cluster through the deploy script, tells callers where its parts listen and which
 * processes they are, and tears it down on disposal. StartAsync is the way in, since the
 * constructor is private and starts nothing. Addresses are computed from one base port, while
 * process ids and the password are read from the cluster's folder at each access, so take them
 * before disposal purges it.
 */
using System.Diagnostics;
using System.Globalization;

namespace Zelvo.Bench.Server;

/// <summary>
/// A cluster from deploy/cluster.sh in a temporary folder, each part pinned to its cores of <see cref="CoreLayout"/>;
/// disposing stops and removes it.
/// </summary>
internal sealed class LocalCluster : IAsyncDisposable
{
    private readonly string script;
    private readonly string folder;

    private LocalCluster(string script, string folder, int port)
    {
        this.script = script;
        this.folder = folder;
        Port = port;
    }

    public int Port { get; }

    public string Balancer => "http://127.0.0.1:" + Port.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Instances count from 1, because offset 0 is the balancer's own port: with base 19300,
    /// instance 2 answers on 19302.
    /// </summary>
    public string Instance(int i) => "http://127.0.0.1:" + (Port + i).ToString(CultureInfo.InvariantCulture);

    /// <summary>The PostgreSQL port, from the script's layout.</summary>
    public int PostgresPort => Port + 100;

    public string PostgresPassword => File.ReadAllText(Path.Combine(folder, "pg", "password")).Trim();

    public int InstancePid(int i) => int.Parse(File.ReadAllText(Path.Combine(folder, $"instance-{i.ToString(CultureInfo.InvariantCulture)}.pid")).Trim(), CultureInfo.InvariantCulture);

    /// <summary>
    /// PostgreSQL writes the postmaster's process id on the first line of this file and other
    /// details below it, so only that line is parsed.
    /// </summary>
    public int PostmasterPid => int.Parse(File.ReadLines(Path.Combine(folder, "pg", "data", "postmaster.pid")).First(), CultureInfo.InvariantCulture);

    /// <summary>
    /// Of the installed versions that include pgbench, takes the last path in ordinal text order,
    /// so 16 wins over 15. First throws if none has it.
    /// </summary>
    public static string PostgresBinaries => Directory.GetDirectories("/usr/lib/postgresql").Select(d => Path.Combine(d, "bin"))
        .Where(d => File.Exists(Path.Combine(d, "pgbench"))).OrderByDescending(d => d, StringComparer.Ordinal).First();

    public static async Task<LocalCluster> StartAsync(CoreLayout cores, string store, int instances, int port, IReadOnlyDictionary<string, string> environment)
    {
        var script = Path.Combine(RepositoryRoot(), "deploy", "cluster.sh");
        var folder = Directory.CreateTempSubdirectory("zelvo-bench-cluster-").FullName;
        // Created before the script runs, so that a start failing halfway can still be stopped and
        // purged through DisposeAsync.
        var cluster = new LocalCluster(script, folder, port);
        try
        {
            // The script itself (and its publish) runs on the drivers' cores, which are idle then.
            await RunAsync(["taskset", "-c", cores.Driver, script, "start", "--store", store, "--instances", instances.ToString(CultureInfo.InvariantCulture),
                "--port", port.ToString(CultureInfo.InvariantCulture), "--dir", folder, "--pin-postgres", cores.Postgres,
                "--pin-instances", cores.InstanceA + "/" + cores.InstanceB, "--pin-nginx", cores.Nginx], environment);
            return cluster;
        }
        catch
        {
            await cluster.DisposeAsync();
            throw;
        }
    }

    /// <summary>
    /// Goes through the same runner as the start, so a stop that exits with a nonzero code throws
    /// out of the disposal.
    /// </summary>
    public async ValueTask DisposeAsync() => await RunAsync([script, "stop", "--dir", folder, "--purge"], new Dictionary<string, string>());

    private static async Task RunAsync(string[] command, IReadOnlyDictionary<string, string> environment)
    {
        var start = new ProcessStartInfo(command[0]) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in command.Skip(1))
        {
            start.ArgumentList.Add(arg);
        }

        // These entries are laid over the environment inherited from this process; an empty
        // dictionary leaves it unchanged.
        foreach (var (name, value) in environment)
        {
            start.Environment[name] = value;
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException(command[0] + " did not start.");
        // Both pipes are drained while the process runs. A script that filled an unread pipe would
        // block on writing, and the wait below would never end.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        await process.WaitForExitAsync();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{string.Join(' ', command)} failed: {await output} {await error}");
        }
    }

    private static string RepositoryRoot()
    {
        // Searches upwards from the binaries for the folder holding the solution file.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Zelvo.sln")))
            {
                return dir.FullName;
            }
        }

        // Second try from the working directory, for binaries that were built or copied outside
        // the repository tree.
        for (var dir = new DirectoryInfo(Environment.CurrentDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Zelvo.sln")))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException("Run the benchmark from inside the repository.");
    }
}
