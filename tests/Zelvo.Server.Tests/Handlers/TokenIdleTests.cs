/*
 * Checks that a device token lapses by time since its last use, with the limit set to 30 days. The
 * derived class picks the store. xUnit makes a new instance for each test case and awaits
 * InitializeAsync before it, so each case has its own server and clock, and moving time forward
 * ages no other test's tokens.
 */
using Zelvo.Protocol;
using Zelvo.Server.Tests.Support;
using static Zelvo.Protocol.NetworkCommunicationURL;

namespace Zelvo.Server.Tests.Handlers;

/// <summary>A device token lapses after Auth:TokenIdleDays without use; using it keeps it alive.</summary>
public abstract class TokenIdleTests(StoreKind store) : IAsyncLifetime
{
    private readonly TestServer server = new(new Dictionary<string, string?> { ["Auth:TokenIdleDays"] = "30" }, store: store);

    private GameClient Client => server.Client;

    public Task InitializeAsync() => server.InitializeAsync();

    public Task DisposeAsync() => server.DisposeAsync();

    [Fact]
    public async Task A_token_unused_past_the_idle_days_answers_code_3_and_app_start_gives_the_same_player_back()
    {
        var player = await Client.NewPlayerAsync();
        await Client.WinLevelAsync(player);
        var before = await Client.UserInfoAsync(player);

        // The extra minute takes the idle time past 30 days, so the answer at exactly the limit is
        // not settled here.
        server.Clock.Advance(TimeSpan.FromDays(30) + TimeSpan.FromMinutes(1));
        (await Client.CallAsync(player, INTERFACE_GAME_GETUSERINFO, new { languageCode = 0 })).Refused(AnswerCode.Unauthorized);
        (await Client.CallAsync(player, INTERFACE_GAME_GAMEOVER, new { gamelevel = 2, isDouble = false, uuid = GameClient.NewUuid() })).Refused(AnswerCode.Unauthorized);

        var again = (await Client.AppStartAsync(player.DeviceId)).Ok().GetProperty("userInfo");
        Assert.Equal(player.Uid, again.Int("uid"));
        // The player record still holds the lapsed token, so the next read needs a copy carrying
        // the one app start returned.
        var fresh = player with { Token = again.GetProperty("token").GetString()! };
        var after = await Client.UserInfoAsync(fresh);
        Assert.Equal((before.Int("gameNode"), before.Int("coin"), before.Int("balance")), (after.Int("gameNode"), after.Int("coin"), after.Int("balance")));
    }

    [Theory]
    [InlineData(INTERFACE_GAME_GETUSERINFO)]
    [InlineData(INTERFACE_GAME_GAMESTART)]
    public async Task A_token_used_within_the_idle_days_stays_valid(string usedBy)
    {
        var player = await Client.NewPlayerAsync();
        // Three steps of 20 days reach 60, twice the limit, with no gap above 30: a lifetime
        // counted from issue would fail.
        for (var i = 0; i < 3; i++)
        {
            server.Clock.Advance(TimeSpan.FromDays(20));
            object members = usedBy == INTERFACE_GAME_GAMESTART ? new { gamelevel = 1 } : new { languageCode = 0 };
            (await Client.CallAsync(player, usedBy, members)).Ok();
        }

        (await Client.CallAsync(player, INTERFACE_GAME_GETUSERINFO, new { languageCode = 0 })).Ok();
    }
}
