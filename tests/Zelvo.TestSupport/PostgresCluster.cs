using System.Diagnostics;
using System.Security.Cryptography;
using Npgsql;

namespace Zelvo.TestSupport;

/// <summary>
/// A throwaway PostgreSQL cluster in a temporary folder, one per test run and shared by every test class; each caller
/// gets a database of its own. It listens on no TCP port at all, only on a Unix socket in its own folder, so there is
/// no port to probe for and none another test could take first. PostgreSQL will not run as root, so there the cluster belongs to
/// the "postgres" user. It is stopped and removed when the test process exits, and by a watchdog if the process dies.
/// </summary>
public sealed class PostgresCluster
{
    private const string Superuser = "zelvo";
    private static readonly Lazy<Task<PostgresCluster>> SharedCluster = new(StartAsync);
    private readonly string password;
    private int databases;

    // The socket's name carries the port number; in a folder of the cluster's own any number is free.
    private const int SocketPort = 5432;

    private PostgresCluster(string folder, string binaries, string password)
    {
        Folder = folder;
        Binaries = binaries;
        this.password = password;
    }

    public static Task<PostgresCluster> SharedAsync() => SharedCluster.Value;

    public string Folder { get; }

    public string Binaries { get; }

    private string DataFolder => Path.Combine(Folder, "data");

    /// <summary>Where the server's socket lives; Npgsql takes a folder as its host.</summary>
    private string SocketFolder => Folder;

    public string ConnectionString(string database) => new NpgsqlConnectionStringBuilder
    {
        Host = SocketFolder,
        Port = SocketPort,
        Username = Superuser,
        Password = password,
        Database = database,
        MaxPoolSize = 100,
        Timeout = 30,
        CommandTimeout = 60,
    }.ConnectionString;

    /// <summary>A new empty database; its connection string.</summary>
    public async Task<string> CreateDatabaseAsync()
    {
        var name = "test_" + Interlocked.Increment(ref databases);
        await using var connection = new NpgsqlConnection(ConnectionString("postgres"));
        await connection.OpenAsync();
        await using var command = new NpgsqlCommand("CREATE DATABASE " + name, connection); // a name of our own making
        await command.ExecuteNonQueryAsync();
        return ConnectionString(name);
    }

    private static async Task<PostgresCluster> StartAsync()
    {
        var binaries = FindBinaries();
        var folder = Directory.CreateTempSubdirectory("zelvo-pg-").FullName;
        var password = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        var cluster = new PostgresCluster(folder, binaries, password);
        try
        {
            await File.WriteAllTextAsync(Path.Combine(folder, "pw"), password);
            if (AsRoot)
            {
                await RunAsync("chown", ["-R", "postgres:", folder]);
            }

            await cluster.RunAsUserAsync("initdb", ["-D", cluster.DataFolder, "-U", Superuser, "--pwfile", Path.Combine(folder, "pw"),
                "-A", "scram-sha-256", "-E", "UTF8", "--no-sync"]);
            File.Delete(Path.Combine(folder, "pw"));
            // A throwaway cluster: durability belongs to the real one, speed to the tests.
            var options = $"-p {SocketPort} -k {cluster.SocketFolder} -c listen_addresses='' -c max_connections=300 -c fsync=off " +
                "-c synchronous_commit=off -c full_page_writes=off -c shared_buffers=64MB";
            await cluster.RunAsUserAsync("pg_ctl", ["-D", cluster.DataFolder, "-l", Path.Combine(folder, "log"), "-o", options, "-w", "-t", "60", "start"]);
            cluster.StartWatchdog();
            AppDomain.CurrentDomain.ProcessExit += (_, _) => cluster.Stop();
            return cluster;
        }
        catch
        {
            cluster.Stop();
            throw;
        }
    }

    private static bool AsRoot => Environment.UserName == "root";

    private static string FindBinaries() =>
        Directory.Exists("/usr/lib/postgresql")
            ? Directory.GetDirectories("/usr/lib/postgresql").Select(d => Path.Combine(d, "bin"))
                .Where(d => File.Exists(Path.Combine(d, "pg_ctl")))
                .OrderByDescending(d => int.TryParse(Path.GetFileName(Path.GetDirectoryName(d)), out var v) ? v : 0)
                .FirstOrDefault() ?? throw new InvalidOperationException("No PostgreSQL under /usr/lib/postgresql; .ci/run installs it.")
            : throw new InvalidOperationException("No PostgreSQL under /usr/lib/postgresql; .ci/run installs it.");

    private Task RunAsUserAsync(string tool, string[] args)
    {
        var path = Path.Combine(Binaries, tool);
        return AsRoot ? RunAsync("runuser", ["-u", "postgres", "--", path, .. args]) : RunAsync(path, args);
    }

    // Every step of the cluster's life is bounded: a tool that hangs is killed and fails the test with its output.
    private static readonly TimeSpan StepLimit = TimeSpan.FromMinutes(2);

    private static Task RunAsync(string file, string[] args) => Task.Run(() =>
    {
        using var run = new ProcessRun(file, args, workingDirectory: Path.GetTempPath());
        var code = run.WaitForExit(StepLimit);
        if (code != 0)
        {
            var how = code is null ? $"did not end within {StepLimit}" : $"failed ({code})";
            throw new InvalidOperationException($"{file} {string.Join(' ', args)} {how}: {run.Output}");
        }
    });

    /// <summary>Stops the cluster and removes its folder if this process dies without running its exit handlers.</summary>
    private void StartWatchdog()
    {
        var pgCtl = Path.Combine(Binaries, "pg_ctl");
        var stop = AsRoot ? $"runuser -u postgres -- {pgCtl}" : pgCtl;
        var script = $"while kill -0 {Environment.ProcessId} 2>/dev/null; do sleep 1; done; {stop} -D '{DataFolder}' -m immediate stop; rm -rf '{Folder}'";
        var start = new ProcessStartInfo("setsid", ["sh", "-c", script]) { RedirectStandardOutput = true, RedirectStandardError = true };
        Process.Start(start)?.Dispose();
    }

    private void Stop()
    {
        try
        {
            if (File.Exists(Path.Combine(DataFolder, "postmaster.pid")))
            {
                RunAsUserAsync("pg_ctl", ["-D", DataFolder, "-m", "immediate", "-w", "stop"]).GetAwaiter().GetResult();
            }
        }
        catch (InvalidOperationException)
        {
            // Already stopped.
        }

        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
            // The watchdog removes what is left.
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
