using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Zelvo.Server.Economy;

namespace Zelvo.Bench.Server;

/// <summary>
/// One load run driven from outside the servers, every part on cores of its own (<see cref="CoreLayout"/>): drivers,
/// PostgreSQL, instance A, instance B, nginx. In one run: the bare decipher-and-answer endpoint on A's cores (the
/// yardstick); SQLite on A (userInfo with the request log off, summarised and a line a request; claims); PostgreSQL
/// with one instance and with two, each addressed directly and behind nginx (two instances by two drivers at once),
/// with PostgreSQL's CPU per claim from /proc; and pgbench running a claim's essential writes, the database's ceiling.
/// After each claim phase every player's level and coins must show each granted claim exactly once.
/// Needs postgresql, nginx, pgbench and taskset. Run: dotnet run -c Release --project bench/Zelvo.Bench -- --filter *ServerLoad*
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 0, iterationCount: 1, invocationCount: 1)]
public class ServerLoadBenchmark
{
    private const string Key = DriverProgram.Key; // the driver enciphers with it, the servers are started with it
    private const int Connections = 64;
    private const int ReadRequests = 100_000;
    private const int ClaimRounds = 20_000; // one level start and one level end each
    private const int PgbenchSeconds = 10;
    private static readonly JsonSerializerOptions CamelCase = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    [Benchmark]
    public async Task ExternalLoad()
    {
        var cores = CoreLayout.For(Environment.ProcessorCount);
        // This process hosts the bare endpoint: it gets instance A's cores.
        await RunAsync("taskset", "-cp", cores.InstanceA, Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        var folder = Directory.CreateTempSubdirectory("zelvo-load-").FullName;
        try
        {
            // Free level starts, so each level end needs only its paid-start bookkeeping and not lightning refills.
            var economy = EconomyLoader.Load(null);
            economy.Lightning.CostPerLevel = 0;
            var economyFile = Path.Combine(folder, "economy.json");
            await File.WriteAllTextAsync(economyFile, JsonSerializer.Serialize(economy, CamelCase));
            // The drivers send from one address far past any player's rate and make a player a connection: the per-address limits are off.
            var environment = new Dictionary<string, string>
            {
                ["ZELVO_Economy__File"] = economyFile, ["ZELVO_Protocol__Key"] = Key, ["ZELVO_Limits__RequestsPerAddress"] = "0",
                ["ZELVO_Limits__NewPlayersPerAddress"] = "0",
            };
            var coins = economy.Levels.CoinsPerLevel;
            var run = new LoadRun(cores);

            await using (var bare = await BareEndpoint.StartAsync(Key))
            {
                run.Add("bare decipher endpoint", await ServerCpu(Environment.ProcessId, () => Drive(cores, "bare", bare.Urls.First(), ReadRequests)));
            }

            await using (var sqlite = await LocalCluster.StartAsync(cores, "sqlite", 1, 19100, environment))
            {
                run.Add("SQLite: userInfo, log off", await ServerCpu(sqlite.InstancePid(1), () => Drive(cores, "userInfo", sqlite.Instance(1), ReadRequests)));
                run.Add("SQLite: claims", await Drive(cores, "claims", sqlite.Instance(1), ClaimRounds, coins));
            }

            foreach (var mode in (string[])["summary", "every"])
            {
                var logged = new Dictionary<string, string>(environment) { ["ZELVO_Logging__LogLevel__Default"] = "Information", ["ZELVO_Server__RequestLog"] = mode };
                await using var sqlite = await LocalCluster.StartAsync(cores, "sqlite", 1, 19150, logged);
                run.Add($"SQLite: userInfo, log {mode}", await ServerCpu(sqlite.InstancePid(1), () => Drive(cores, "userInfo", sqlite.Instance(1), ReadRequests)));
            }

            await using (var one = await LocalCluster.StartAsync(cores, "postgres", 1, 19200, environment))
            {
                run.Add("PostgreSQL 1: userInfo", await ServerCpu(one.InstancePid(1), () => Drive(cores, "userInfo", one.Instance(1), ReadRequests)));
                run.Add("PostgreSQL 1 + nginx: userInfo", await Drive(cores, "userInfo", one.Balancer, ReadRequests));
                run.Add("PostgreSQL 1: claims", await Measured(one, cores, () => Drive(cores, "claims", one.Instance(1), ClaimRounds, coins)));
                run.Add("PostgreSQL 1 + nginx: claims", await Measured(one, cores, () => Drive(cores, "claims", one.Balancer, ClaimRounds, coins)));
                var cpu = PostgresCpu.Seconds(one.PostmasterPid);
                run.PgbenchTps = await Pgbench.ClaimWritesPerSecondAsync(cores.Driver, LocalCluster.PostgresBinaries, one.PostgresPort, one.PostgresPassword, Connections, PgbenchSeconds);
                run.PgbenchCpuPerClaim = (PostgresCpu.Seconds(one.PostmasterPid) - cpu) / (run.PgbenchTps * PgbenchSeconds);
            }

            await using (var two = await LocalCluster.StartAsync(cores, "postgres", 2, 19300, environment))
            {
                run.Add("PostgreSQL 2: userInfo", await Twice(() => Drive(cores, "userInfo", two.Instance(1), ReadRequests), () => Drive(cores, "userInfo", two.Instance(2), ReadRequests)));
                run.Add("PostgreSQL 2 + nginx: userInfo", await Twice(() => Drive(cores, "userInfo", two.Balancer, ReadRequests), () => Drive(cores, "userInfo", two.Balancer, ReadRequests)));
                run.Add("PostgreSQL 2: claims", await Measured(two, cores, () => Twice(
                    () => Drive(cores, "claims", two.Instance(1), ClaimRounds, coins), () => Drive(cores, "claims", two.Instance(2), ClaimRounds, coins))));
                run.Add("PostgreSQL 2 + nginx: claims", await Measured(two, cores, () => Twice(
                    () => Drive(cores, "claims", two.Balancer, ClaimRounds, coins), () => Drive(cores, "claims", two.Balancer, ClaimRounds, coins))));
            }

            run.Print(Connections);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static Task<DriverResult> Drive(CoreLayout cores, string mode, string url, int requests, int coins = 0) =>
        ExternalDriver.RunAsync(cores.Driver, mode, url, requests, Connections, coins);

    private static async Task<DriverResult> Twice(Func<Task<DriverResult>> a, Func<Task<DriverResult>> b)
    {
        var both = await Task.WhenAll(a(), b());
        return DriverResult.Both(both[0], both[1]);
    }

    /// <summary>A read phase with the server's CPU a request (warm-up included, and counted: its requests are as many a second).</summary>
    private static async Task<(DriverResult Result, double CpuSeconds, double WallSeconds)> ServerCpu(int pid, Func<Task<DriverResult>> phase)
    {
        var cpu = PostgresCpu.OfProcess(pid);
        var result = await phase();
        return (result, PostgresCpu.OfProcess(pid) - cpu, -1);
    }

    /// <summary>A claims phase with the CPU PostgreSQL spent on it (warm-up included, as its claims are).</summary>
    private static async Task<(DriverResult Result, double CpuSeconds, double WallSeconds)> Measured(LocalCluster cluster, CoreLayout cores, Func<Task<DriverResult>> phase)
    {
        var cpu = PostgresCpu.Seconds(cluster.PostmasterPid);
        var clock = Stopwatch.StartNew();
        var result = await phase();
        return (result, PostgresCpu.Seconds(cluster.PostmasterPid) - cpu, clock.Elapsed.TotalSeconds);
    }

    private static async Task RunAsync(string file, params string[] args)
    {
        using var process = Process.Start(new ProcessStartInfo(file, args) { RedirectStandardOutput = true }) ?? throw new InvalidOperationException(file);
        await process.WaitForExitAsync();
    }
}
