using System.Globalization;
using System.Text.Json;
using Zelvo.Protocol;

namespace Zelvo.Bench.Server;

/// <summary>
/// The load driver as its own process ("Zelvo.Bench drive MODE URL REQUESTS CONNECTIONS COINS_PER_LEVEL"), so that
/// the servers it measures share neither its process nor, pinned by the caller, its cores. Modes: bare, userInfo,
/// claims (a level start and a level end per round). Prints one line "RESULT {json}".
/// </summary>
internal static class DriverProgram
{
    public const string Verb = "drive";
    internal const string Key = "Zelvo-Wire-Key01";
    private static readonly TimeSpan PhaseLimit = TimeSpan.FromSeconds(30);

    // A freshly started server runs its first seconds on unoptimised code and cold caches (its rate still climbs after
    // 300,000 reads); what is measured is the server as it runs after that. Claims warm up for at most half a phase,
    // since each round takes its player one level further. The warm-up's claims count in the final check, not in the rate.
    private static readonly TimeSpan WarmUpTime = TimeSpan.FromSeconds(5);
    private const int WarmUpReads = 1_000_000;

    public static async Task<int> RunAsync(string[] args)
    {
        var (mode, url, requests, connections) = (args[0], args[1], Parse(args[2]), Parse(args[3]));
        var coinsPerLevel = args.Length > 4 ? Parse(args[4]) : 0;
        using var handler = new SocketsHttpHandler { MaxConnectionsPerServer = connections, PooledConnectionLifetime = Timeout.InfiniteTimeSpan };
        using var http = new HttpClient(handler) { Timeout = TimeSpan.FromSeconds(30) };
        var driver = new LoadDriver(http, Key, connections);
        var players = mode == "bare" ? [] : await NewPlayersAsync(driver, url, connections);
        var result = mode switch
        {
            "bare" => await ReadsAsync(driver, url + "/bare", requests, _ => (0, string.Empty)),
            "userInfo" => await ReadsAsync(driver, url + NetworkCommunicationURL.INTERFACE_GAME_GETUSERINFO, requests, w => players[w]),
            "claims" => await ClaimsAsync(driver, url, requests, players, coinsPerLevel),
            _ => throw new ArgumentException("Unknown mode " + mode),
        };
        Console.WriteLine("RESULT " + JsonSerializer.Serialize(result));
        return 0;
    }

    private static int Parse(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    private static async Task<(int Uid, string Token)[]> NewPlayersAsync(LoadDriver driver, string url, int count)
    {
        var run = Guid.NewGuid().ToString("N")[..8];
        var players = new (int, string)[count];
        for (var i = 0; i < count; i++)
        {
            var start = await driver.PostAsync(url + NetworkCommunicationURL.INTERFACE_GAME_START, "{\"languageCode\":0}",
                device: "{\"androidId\":\"load-" + run + "-" + i.ToString(CultureInfo.InvariantCulture) + "\"}");
            var user = start.GetProperty("data").GetProperty("userInfo");
            players[i] = (user.GetProperty("uid").GetInt32(), user.GetProperty("token").GetString()!);
        }

        return players;
    }

    private static async Task<DriverResult> ReadsAsync(LoadDriver driver, string url, int requests, Func<int, (int Uid, string Token)> player)
    {
        async Task<bool> Read(int worker)
        {
            var (uid, token) = player(worker);
            var answer = await driver.PostAsync(url, $"{{\"uid\":{uid},\"languageCode\":0}}", token);
            return answer.GetProperty("code").GetInt32() == 1;
        }

        var warmUp = await driver.RunAsync("warm-up", WarmUpReads, WarmUpTime, (w, _) => Read(w));
        return DriverResult.From(await driver.RunAsync("reads", requests, PhaseLimit, (w, _) => Read(w)), 0, 0, 0, warmUp.Requests);
    }

    /// <summary>Rounds of a level start and its level end after warm-up rounds; then every player's level and coins must show each granted end once.</summary>
    private static async Task<DriverResult> ClaimsAsync(LoadDriver driver, string url, int rounds, (int Uid, string Token)[] players, int coinsPerLevel)
    {
        var infoUrl = url + NetworkCommunicationURL.INTERFACE_GAME_GETUSERINFO;
        var startCoins = new int[players.Length];
        for (var i = 0; i < players.Length; i++)
        {
            startCoins[i] = (await UserInfoAsync(driver, infoUrl, players[i])).GetProperty("coin").GetInt32();
        }

        var levels = new int[players.Length];
        var startUrl = url + NetworkCommunicationURL.INTERFACE_GAME_GAMESTART;
        var overUrl = url + NetworkCommunicationURL.INTERFACE_GAME_GAMEOVER;
        async Task<bool> Round(int w)
        {
            var (uid, token) = players[w];
            var level = levels[w] + 1;
            var started = await driver.PostAsync(startUrl, $"{{\"uid\":{uid},\"gamelevel\":{level}}}", token);
            if (started.GetProperty("code").GetInt32() != 1)
            {
                return false;
            }

            var over = await driver.PostAsync(overUrl, $"{{\"uid\":{uid},\"gamelevel\":{level},\"isDouble\":false,\"uuid\":\"{Guid.NewGuid()}\"}}", token);
            if (over.GetProperty("code").GetInt32() != 1)
            {
                return false;
            }

            levels[w] = level;
            return true;
        }

        await driver.RunAsync("warm-up", rounds / 2, WarmUpTime, (w, _) => Round(w));
        var warmedUp = levels.Sum();
        var stats = await driver.RunAsync("claims", rounds, PhaseLimit, (w, _) => Round(w));

        var mismatches = 0;
        for (var i = 0; i < players.Length; i++)
        {
            var info = await UserInfoAsync(driver, infoUrl, players[i]);
            if (info.GetProperty("gameNode").GetInt32() != levels[i] + 1 || info.GetProperty("coin").GetInt32() != startCoins[i] + (levels[i] * coinsPerLevel))
            {
                mismatches++;
            }
        }

        return DriverResult.From(stats, levels.Sum() - warmedUp, mismatches, levels.Sum());
    }

    private static async Task<JsonElement> UserInfoAsync(LoadDriver driver, string url, (int Uid, string Token) player) =>
        (await driver.PostAsync(url, $"{{\"uid\":{player.Uid}}}", player.Token)).GetProperty("data").GetProperty("userInfo");
}
