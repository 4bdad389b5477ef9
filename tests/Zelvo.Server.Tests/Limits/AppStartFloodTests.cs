using System.Net;
using Xunit.Abstractions;
using Zelvo.Server.Tests.Support;
using static Zelvo.Protocol.NetworkCommunicationURL;

namespace Zelvo.Server.Tests.Limits;

/// <summary>
/// A script's flood of app starts from one address makes at most the configured number of players, while a player
/// on another address plays throughout without a single failure.
/// </summary>
public sealed class AppStartFloodTests(ITestOutputHelper output)
{
    private const int NewPlayersPerAddress = 50;
    private const int Starts = 10_000;

    [Theory]
    [InlineData(StoreKind.Sqlite)]
    [InlineData(StoreKind.Postgres)]
    public async Task Ten_thousand_app_starts_from_one_address_make_at_most_the_limit_while_another_address_plays(StoreKind store)
    {
        await using var server = new FloodServer(store);
        await server.InitializeAsync();
        using var player = server.NewAddress();
        var playing = await player.NewPlayerAsync();
        using var script = server.NewAddress();

        var madeDevices = new System.Collections.Concurrent.ConcurrentBag<string>();
        var flood = Task.Run(async () =>
        {
            var made = 0;
            var limited = 0;
            await Parallel.ForEachAsync(Enumerable.Range(0, Starts), new ParallelOptions { MaxDegreeOfParallelism = 32 }, async (i, _) =>
            {
                using var response = await script.AppStartResponseAsync("flood-" + i);
                if (response.StatusCode == HttpStatusCode.TooManyRequests)
                {
                    Interlocked.Increment(ref limited);
                    return;
                }

                Assert.Equal(HttpStatusCode.OK, response.StatusCode);
                Interlocked.Increment(ref made);
                madeDevices.Add("flood-" + i);
            });
            return (made, limited);
        });

        // The other player's rounds: its record, a level start and its win, all answered with success.
        var rounds = 0;
        while (!flood.IsCompleted || rounds < 3)
        {
            await player.WinLevelAsync(playing);
            rounds++;
        }

        var (made, limited) = await flood;
        output.WriteLine($"{Starts} app starts: {made} players made, {limited} answered 429; the other player won {rounds} levels meanwhile");
        Assert.InRange(made, 1, NewPlayersPerAddress);
        Assert.Equal(Starts, made + limited);
        Assert.Equal(1 + made, server.Count("players"));
        Assert.Equal(1 + rounds, (await player.UserInfoAsync(playing)).GetProperty("gameNode").GetInt32());
        Assert.Single(server.Log.Lines, l => l.Contains("Rate limit", StringComparison.Ordinal));

        // Past the limit, a device the flood made still signs in to its player, and a new one is still refused.
        Assert.Equal(0, (await script.AppStartAsync(madeDevices.First())).Data().GetProperty("isNewUser").GetInt32());
        using var refused = await script.AppStartResponseAsync("flood-after");
        Assert.Equal(HttpStatusCode.TooManyRequests, refused.StatusCode);
        Assert.Equal(1 + made, server.Count("players"));
    }

    private sealed class FloodServer(StoreKind store) : AddressedServer(new Dictionary<string, string?>
    {
        ["Limits:NewPlayersPerAddress"] = NewPlayersPerAddress.ToString(System.Globalization.CultureInfo.InvariantCulture),
        ["Limits:RequestsPerAddress"] = "0", // every start reaches the new-player limit, which alone must hold
    }, economy => economy.Lightning.CostPerLevel = 0, store); // the player plays as many levels as the flood lasts
}
