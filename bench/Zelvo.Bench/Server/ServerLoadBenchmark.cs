using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Zelvo.Server.Economy;

namespace Zelvo.Bench.Server;

/// <summary>
/// One load run driven from outside the servers: a driver process pinned to its own cores, the servers (started by
/// deploy/cluster.sh, as an operator would) pinned to the rest. In one run: the bare decipher-and-answer endpoint, the
/// user-info read and level-end claims on SQLite, on PostgreSQL with one instance, and with two instances behind
/// nginx. After each claim phase every player's level and coins must show each granted claim exactly once.
/// Needs postgresql, nginx and taskset. Run: dotnet run -c Release --project bench/Zelvo.Bench -- --filter *ServerLoad*
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 0, iterationCount: 1, invocationCount: 1)]
public class ServerLoadBenchmark
{
    private const string Key = DriverProgram.Key; // the driver enciphers with it, the servers are started with it
    private const int Connections = 64;
    private const int ManyConnections = 256; // more players at once: where several instances should tell
    private const int ReadRequests = 100_000;
    private const int ClaimRounds = 20_000; // one level start and one level end each
    private static readonly JsonSerializerOptions CamelCase = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    [Benchmark]
    public async Task ExternalLoad()
    {
        var (driverCores, serverCores) = SplitCores();
        // This process hosts the bare endpoint: it belongs with the servers.
        await RunAsync("taskset", "-cp", serverCores, Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        var folder = Directory.CreateTempSubdirectory("zelvo-load-").FullName;
        try
        {
            // Free level starts, so each level end needs only its paid-start bookkeeping and not lightning refills.
            var economy = EconomyLoader.Load(null);
            economy.Lightning.CostPerLevel = 0;
            var economyFile = Path.Combine(folder, "economy.json");
            await File.WriteAllTextAsync(economyFile, JsonSerializer.Serialize(economy, CamelCase));
            var environment = new Dictionary<string, string> { ["ZELVO_Economy__File"] = economyFile, ["ZELVO_Protocol__Key"] = Key };
            var coins = economy.Levels.CoinsPerLevel;
            var rows = new List<(string Name, DriverResult Result)>();

            await using (var bare = await BareEndpoint.StartAsync(Key))
            {
                rows.Add(("bare decipher endpoint", await ExternalDriver.RunAsync(driverCores, "bare", bare.Urls.First(), ReadRequests, Connections)));
            }

            await using (var sqlite = await LocalCluster.StartAsync(serverCores, "sqlite", 1, 19100, environment))
            {
                rows.Add(("SQLite, 1 instance: userInfo", await ExternalDriver.RunAsync(driverCores, "userInfo", sqlite.Instance(1), ReadRequests, Connections)));
                rows.Add(("SQLite, 1 instance: claims", await ExternalDriver.RunAsync(driverCores, "claims", sqlite.Instance(1), ClaimRounds, Connections, coins)));
                rows.Add(("SQLite, 1 instance: claims x256", await ExternalDriver.RunAsync(driverCores, "claims", sqlite.Instance(1), 2 * ClaimRounds, ManyConnections, coins)));
            }

            await using (var postgres = await LocalCluster.StartAsync(serverCores, "postgres", 2, 19200, environment))
            {
                rows.Add(("PostgreSQL, 1 instance: userInfo", await ExternalDriver.RunAsync(driverCores, "userInfo", postgres.Instance(1), ReadRequests, Connections)));
                rows.Add(("PostgreSQL, 1 instance: claims", await ExternalDriver.RunAsync(driverCores, "claims", postgres.Instance(1), ClaimRounds, Connections, coins)));
                rows.Add(("PostgreSQL, 1 instance: claims x256", await ExternalDriver.RunAsync(driverCores, "claims", postgres.Instance(1), 2 * ClaimRounds, ManyConnections, coins)));
                rows.Add(("PostgreSQL, 2 + nginx: userInfo", await ExternalDriver.RunAsync(driverCores, "userInfo", postgres.Balancer, ReadRequests, Connections)));
                rows.Add(("PostgreSQL, 2 + nginx: claims", await ExternalDriver.RunAsync(driverCores, "claims", postgres.Balancer, ClaimRounds, Connections, coins)));
                rows.Add(("PostgreSQL, 2 + nginx: claims x256", await ExternalDriver.RunAsync(driverCores, "claims", postgres.Balancer, 2 * ClaimRounds, ManyConnections, coins)));
            }

            Print(rows, driverCores, serverCores);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Print(List<(string Name, DriverResult Result)> rows, string driverCores, string serverCores)
    {
        Console.WriteLine($"== Zelvo server load: {Connections} connections, driver on cores {driverCores}, servers on {serverCores} ==");
        foreach (var (name, r) in rows)
        {
            var claims = r.Granted > 0 ? $"  granted {r.Granted}  lost or doubled {r.Mismatches}" : string.Empty;
            var unit = r.Granted > 0 ? "claims/s" : "req/s   ";
            Console.WriteLine($"{name,-38} {r.PerSecond,8:0} {unit}  p50 {r.P50Ms,6:0.00} ms  p99 {r.P99Ms,6:0.00} ms  failures {r.Failures}{claims}");
        }

        double Rate(string name) => rows.First(r => r.Name == name).Result.PerSecond;
        var bare = Rate("bare decipher endpoint");
        Console.WriteLine($"userInfo / bare: PostgreSQL 1 instance {Rate("PostgreSQL, 1 instance: userInfo") / bare:P0}, " +
            $"2 instances {Rate("PostgreSQL, 2 + nginx: userInfo") / bare:P0}");
        Console.WriteLine($"claims/s PostgreSQL 2 instances / SQLite 1 instance: {Rate("PostgreSQL, 2 + nginx: claims") / Rate("SQLite, 1 instance: claims"):0.00} " +
            $"at {Connections} connections, {Rate("PostgreSQL, 2 + nginx: claims x256") / Rate("SQLite, 1 instance: claims x256"):0.00} at {ManyConnections}");
    }

    private static (string Driver, string Servers) SplitCores()
    {
        var cores = Environment.ProcessorCount;
        var driver = Math.Max(1, cores / 3);
        return (driver == 1 ? "0" : $"0-{driver - 1}", $"{driver}-{cores - 1}");
    }

    private static async Task RunAsync(string file, params string[] args)
    {
        using var process = Process.Start(new ProcessStartInfo(file, args) { RedirectStandardOutput = true }) ?? throw new InvalidOperationException(file);
        await process.WaitForExitAsync();
    }
}
