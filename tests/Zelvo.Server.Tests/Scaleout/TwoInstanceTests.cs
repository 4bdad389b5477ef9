using System.Diagnostics;
using System.Text.Json;
using Npgsql;
using Zelvo.Server.Tests.Support;
using static Zelvo.Protocol.NetworkCommunicationURL;

namespace Zelvo.Server.Tests.Scaleout;

/// <summary>Two server instances on one PostgreSQL database, the client's requests alternating between them.</summary>
public sealed class TwoInstanceTests(TwoInstances instances) : IClassFixture<TwoInstances>
{
    private GameClient First => instances.First.Client;

    [Fact]
    public async Task Twenty_parallel_copies_of_one_level_end_grant_once()
    {
        var player = await First.NewPlayerAsync();
        (await instances.Next().CallAsync(player, INTERFACE_GAME_GAMESTART, new { gamelevel = 1 })).Ok();
        var uuid = GameClient.NewUuid();
        var answers = await Task.WhenAll(Enumerable.Range(0, 20).Select(_ =>
            instances.Next().CallAsync(player, INTERFACE_GAME_GAMEOVER, new { gamelevel = 1, isDouble = true, uuid })));

        Assert.All(answers, a => Assert.Equal(answers[0].GetRawText(), a.GetRawText()));
        answers[0].Ok();
        foreach (var client in instances.Clients)
        {
            var info = await client.UserInfoAsync(player);
            Assert.Equal((240, 2), (info.Int("coin"), info.Int("gameNode")));
        }
    }

    [Fact]
    public async Task Level_starts_beside_lightning_rewards_on_both_instances_lose_no_reward()
    {
        var player = await First.NewPlayerAsync();
        var before = (await First.UserInfoAsync(player)).Int("heartNum");
        // Five store videos of 10 lightning (the day's limit) and twenty level starts, all at once on both instances.
        var rewards = Enumerable.Range(0, 5).Select(_ =>
            instances.Next().CallAsync(player, INTERFACE_USER_BUYSTOREGOODS, new { type = 1, uuid = GameClient.NewUuid(), goodsId = 1 }));
        var starts = Enumerable.Range(0, 20).Select(_ => instances.Next().CallAsync(player, INTERFACE_GAME_GAMESTART, new { gamelevel = 1 }));
        var answers = await Task.WhenAll(rewards.Concat(starts));

        Assert.All(answers, a => a.Ok());
        Assert.Equal(before + 50, (await First.UserInfoAsync(player)).Int("heartNum"));
    }

    [Fact]
    public async Task Parallel_first_starts_of_one_new_device_make_one_player()
    {
        var before = await CountPlayersAsync();
        var device = Guid.NewGuid().ToString("N");
        var answers = await Task.WhenAll(Enumerable.Range(0, 20).Select(_ => instances.Next().AppStartAsync(device)));

        var users = answers.Select(a => a.Ok()).ToList();
        Assert.Single(users.Select(u => u.GetProperty("userInfo").Int("uid")).Distinct());
        Assert.Equal(1, users.Count(u => u.Int("isNewUser") == 1));
        Assert.Equal(before + 1, await CountPlayersAsync());
        var uid = users[0].GetProperty("userInfo").Int("uid");
        Assert.Equal(uid, (await First.NewPlayerAsync(device)).Uid);
    }

    private async Task<long> CountPlayersAsync()
    {
        await using var connection = new NpgsqlConnection(instances.First.Settings["Storage:ConnectionString"]);
        await connection.OpenAsync();
        await using var count = new NpgsqlCommand("SELECT COUNT(*) FROM players", connection);
        return (long)(await count.ExecuteScalarAsync())!;
    }

    [Fact]
    public async Task Twenty_parallel_copies_of_one_withdrawal_take_the_bars_once()
    {
        var player = await First.NewLinkedPlayerAsync();
        var uuid = GameClient.NewUuid();
        var answers = await Task.WhenAll(Enumerable.Range(0, 20).Select(_ => instances.Next().CallAsync(player, INTERFACE_SUER_EXCHANGE,
            new { uuid, receiveAccounts = "me@example.com", cardId = 102, itemId = "pp-1", languageCode = 0 })));

        Assert.All(answers, a => Assert.Equal(answers[0].GetRawText(), a.GetRawText()));
        Assert.Equal(2000, (await First.UserInfoAsync(player)).Int("balance"));
    }

    [Fact]
    public async Task Twenty_parallel_withdrawals_never_take_the_balance_below_zero()
    {
        var player = await First.NewLinkedPlayerAsync(); // 3000 gold bars, 1000 a withdrawal
        var answers = await Task.WhenAll(Enumerable.Range(0, 20).Select(_ => instances.Next().CallAsync(player, INTERFACE_SUER_EXCHANGE,
            new { uuid = GameClient.NewUuid(), receiveAccounts = "me@example.com", cardId = 102, itemId = "pp-1", languageCode = 0 })));

        Assert.Equal(3, answers.Count(a => a.Code() == 1));
        Assert.Equal(0, (await instances.SecondClient.UserInfoAsync(player)).Int("balance"));
        var log = (await First.CallAsync(player, INTERFACE_SUER_EXCHANGERECORD, new { languageCode = 0 })).Ok().GetProperty("exchangeLog");
        Assert.Equal(3, log.GetArrayLength());
    }

    [Fact]
    public async Task Twenty_parallel_spins_never_pass_the_daily_limit()
    {
        var player = await First.NewPlayerAsync(); // five spins a day
        var answers = await Task.WhenAll(Enumerable.Range(0, 20).Select(_ =>
            instances.Next().CallAsync(player, INTERFACE_GAME_STARTTURNTABLE, new { uuid = GameClient.NewUuid(), languageCode = 0 })));

        Assert.Equal(5, answers.Count(a => a.Code() == 1));
        var wheel = (await instances.SecondClient.CallAsync(player, INTERFACE_GAME_TURNTABLE, new { languageCode = 0 })).Ok().GetProperty("luckRoundInfo");
        Assert.Equal(5, wheel.Int("luckyCount"));
    }

    [Fact]
    public async Task Killing_one_instance_under_claim_load_loses_no_acknowledged_claim_and_the_other_goes_on()
    {
        await using var doomed = await ServerProcess.StartAsync(instances.First.Settings);
        using var doomedClient = new GameClient(doomed.BaseUrl, TestServer.Key);
        var load = new ClaimLoad(First, doomedClient, await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => First.NewPlayerAsync())));
        var running = load.RunAsync();

        await WaitUntilAsync(() => load.Acknowledged >= 100, running);
        doomed.Kill();
        load.SecondIsDown();
        var atKill = load.Acknowledged;
        await WaitUntilAsync(() => load.Acknowledged >= atKill + 100, running);
        await load.StopAsync();

        Assert.True(load.ServedBySecond > 0, "the killed instance served part of the load");
        Assert.True(load.CutByCrash > 0, "the crash cut requests that were sent to it");
        for (var i = 0; i < load.Players.Length; i++)
        {
            var info = await First.UserInfoAsync(load.Players[i]);
            Assert.Equal(load.LevelsWon(i) + 1, info.Int("gameNode"));
        }
    }

    private static async Task WaitUntilAsync(Func<bool> condition, Task running)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (running.IsCompleted)
            {
                await running; // a failed worker reports its own error
                throw new InvalidOperationException("The load stopped early.");
            }

            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(120), "the load made no progress");
            await Task.Delay(20);
        }
    }

    /// <summary>
    /// One worker per player plays level after level, each request to the instance whose turn it is. A request cut by
    /// the crash is sent again, with the same uuid, to the instance that is left, as the game retries. A level end is
    /// acknowledged when its answer arrives.
    /// </summary>
    private sealed class ClaimLoad(GameClient survivor, GameClient doomed, Player[] players)
    {
        private readonly CancellationTokenSource stop = new();
        private readonly int[] won = new int[players.Length];
        private int acknowledged;
        private int servedBySecond;
        private int cutByCrash;
        private int turn;
        private volatile bool secondDown;
        private Task running = Task.CompletedTask;

        public Player[] Players => players;

        public int Acknowledged => Volatile.Read(ref acknowledged);

        public int ServedBySecond => Volatile.Read(ref servedBySecond);

        public int CutByCrash => Volatile.Read(ref cutByCrash);

        public int LevelsWon(int player) => won[player];

        public void SecondIsDown() => secondDown = true;

        public Task RunAsync() => running = Task.WhenAll(players.Select((_, i) => Task.Run(() => PlayAsync(i))));

        /// <summary>Lets every worker finish the level end it is sending, so that all it was told is counted.</summary>
        public async Task StopAsync()
        {
            await stop.CancelAsync();
            await running.WaitAsync(TimeSpan.FromSeconds(60));
        }

        private async Task PlayAsync(int index)
        {
            var player = players[index];
            while (!stop.IsCancellationRequested)
            {
                var level = won[index] + 1;
                (await SendAsync(player, INTERFACE_GAME_GAMESTART, new { gamelevel = level })).Ok();
                (await SendAsync(player, INTERFACE_GAME_GAMEOVER, new { gamelevel = level, isDouble = false, uuid = GameClient.NewUuid() })).Ok();
                won[index] = level;
                Interlocked.Increment(ref acknowledged);
            }
        }

        private async Task<JsonElement> SendAsync(Player player, string path, object members)
        {
            while (true)
            {
                var toSecond = !secondDown && Interlocked.Increment(ref turn) % 2 == 0;
                try
                {
                    var answer = await (toSecond ? doomed : survivor).CallAsync(player, path, members);
                    if (toSecond)
                    {
                        Interlocked.Increment(ref servedBySecond);
                    }

                    return answer;
                }
                catch (HttpRequestException) when (toSecond)
                {
                    Interlocked.Increment(ref cutByCrash);
                }
                catch (TaskCanceledException) when (toSecond)
                {
                    Interlocked.Increment(ref cutByCrash);
                }
            }
        }
    }
}
