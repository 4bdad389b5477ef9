using System.Globalization;
using System.Text.Json;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Microsoft.Extensions.Logging.Abstractions;
using Zelvo.Protocol;
using Zelvo.Server;
using Zelvo.Server.Economy;

namespace Zelvo.Bench.Server;

/// <summary>
/// One bounded load run over loopback with 64 connections: the bare decipher-and-answer endpoint, the user-info read
/// and level-end claims, in the same process and run. Prints requests per second and p99 latency, then checks that
/// every granted claim is in the balances exactly once.
/// Run: dotnet run -c Release --project bench/Zelvo.Bench -- --filter *ServerLoad*
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 0, iterationCount: 1, invocationCount: 1)]
public class ServerLoadBenchmark
{
    private const string Key = "Zelvo-Wire-Key01";
    private const int Connections = 64;
    private const int ReadRequests = 60_000;
    private const int ClaimRounds = 12_800; // one level start and one level end each
    private static readonly TimeSpan PhaseLimit = TimeSpan.FromSeconds(30);
    private static readonly JsonSerializerOptions CamelCase = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    [Benchmark]
    public async Task LoopbackLoad()
    {
        var folder = Directory.CreateTempSubdirectory("zelvo-load-").FullName;
        try
        {
            await RunAsync(folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static async Task RunAsync(string folder)
    {
        // Free level starts, so each level end needs only its paid-start bookkeeping and not lightning refills.
        var economy = EconomyLoader.Load(null);
        economy.Lightning.CostPerLevel = 0;
        var economyFile = Path.Combine(folder, "economy.json");
        await File.WriteAllTextAsync(economyFile, JsonSerializer.Serialize(economy, CamelCase));

        await using var server = await ZelvoServer.StartAsync(new ZelvoServerOptions
        {
            DataFolder = folder,
            Settings = new Dictionary<string, string?> { ["Protocol:Key"] = Key, ["Economy:File"] = economyFile },
            LoggerProvider = NullLoggerProvider.Instance,
        });
        await using var bare = await BareEndpoint.StartAsync(Key);
        var bareUrl = bare.Urls.First() + "/bare";

        using var handler = new SocketsHttpHandler { MaxConnectionsPerServer = Connections, PooledConnectionLifetime = Timeout.InfiniteTimeSpan };
        using var http = new HttpClient(handler) { Timeout = TimeSpan.FromSeconds(30) };
        var driver = new LoadDriver(http, Key, Connections);

        var players = new (int Uid, string Token)[Connections];
        for (var i = 0; i < Connections; i++)
        {
            var start = await driver.PostAsync(server.BaseUrl + NetworkCommunicationURL.INTERFACE_GAME_START, "{\"languageCode\":0}",
                device: "{\"androidId\":\"load-" + i.ToString(CultureInfo.InvariantCulture) + "\"}");
            var user = start.GetProperty("data").GetProperty("userInfo");
            players[i] = (user.GetProperty("uid").GetInt32(), user.GetProperty("token").GetString()!);
        }

        var userInfoUrl = server.BaseUrl + NetworkCommunicationURL.INTERFACE_GAME_GETUSERINFO;
        async Task<bool> Read(string url, int worker)
        {
            var (uid, token) = players[worker];
            var answer = await driver.PostAsync(url, $"{{\"uid\":{uid},\"languageCode\":0}}", token);
            return answer.GetProperty("code").GetInt32() == 1;
        }

        // Warm both servers so that JIT and connection set-up stay out of the figures.
        await driver.RunAsync("warm-up", 4_000, PhaseLimit, (w, _) => Read(bareUrl, w));
        await driver.RunAsync("warm-up", 4_000, PhaseLimit, (w, _) => Read(userInfoUrl, w));

        var bareStats = await driver.RunAsync("bare decipher endpoint", ReadRequests, PhaseLimit, (w, _) => Read(bareUrl, w));
        var readStats = await driver.RunAsync("/userCenter/userInfo", ReadRequests, PhaseLimit, (w, _) => Read(userInfoUrl, w));

        var levels = new int[Connections];
        var granted = new int[Connections];
        var startUrl = server.BaseUrl + NetworkCommunicationURL.INTERFACE_GAME_GAMESTART;
        var overUrl = server.BaseUrl + NetworkCommunicationURL.INTERFACE_GAME_GAMEOVER;
        var overLatencies = new System.Collections.Concurrent.ConcurrentBag<double>();
        var claimStats = await driver.RunAsync("gameStart + gameOver rounds", ClaimRounds, PhaseLimit, async (w, _) =>
        {
            var (uid, token) = players[w];
            var level = levels[w] + 1;
            var started = await driver.PostAsync(startUrl, $"{{\"uid\":{uid},\"gamelevel\":{level}}}", token);
            if (started.GetProperty("code").GetInt32() != 1)
            {
                return false;
            }

            var t0 = System.Diagnostics.Stopwatch.GetTimestamp();
            var over = await driver.PostAsync(overUrl, $"{{\"uid\":{uid},\"gamelevel\":{level},\"isDouble\":false,\"uuid\":\"{Guid.NewGuid()}\"}}", token);
            overLatencies.Add(System.Diagnostics.Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
            if (over.GetProperty("code").GetInt32() != 1)
            {
                return false;
            }

            levels[w] = level;
            granted[w]++;
            return true;
        });

        // Every granted claim must be in the stored balances exactly once.
        var mismatches = 0;
        for (var i = 0; i < Connections; i++)
        {
            var info = (await driver.PostAsync(userInfoUrl, $"{{\"uid\":{players[i].Uid}}}", players[i].Token)).GetProperty("data").GetProperty("userInfo");
            var expectedCoins = economy.Start.Coin + (granted[i] * economy.Levels.CoinsPerLevel);
            if (info.GetProperty("coin").GetInt32() != expectedCoins || info.GetProperty("gameNode").GetInt32() != granted[i] + 1)
            {
                mismatches++;
            }
        }

        var over = overLatencies.Order().ToList();
        var claimsPerSecond = granted.Sum() / claimStats.Elapsed.TotalSeconds;
        Console.WriteLine();
        Console.WriteLine("== Zelvo server load, loopback, " + Connections + " connections ==");
        Console.WriteLine(bareStats);
        Console.WriteLine(readStats);
        Console.WriteLine($"user-info / bare rate: {readStats.PerSecond / bareStats.PerSecond:P0}");
        Console.WriteLine(claimStats);
        Console.WriteLine($"level-end claims granted: {granted.Sum()}  ({claimsPerSecond:0} claims/s, each after its own paid start)");
        Console.WriteLine($"gameOver p50 {over[over.Count / 2]:0.00} ms  p99 {over[Math.Min(over.Count - 1, (int)(over.Count * 0.99))]:0.00} ms");
        Console.WriteLine($"players whose balances disagree with the granted claims: {mismatches}");
        var log = new FileInfo(Path.Combine(folder, "zelvo.db-wal"));
        Console.WriteLine($"write-ahead log after the run: {(log.Exists ? log.Length / 1024 : 0)} KB");
    }
}
