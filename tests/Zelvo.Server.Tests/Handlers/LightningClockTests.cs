using Zelvo.Server.Tests.Support;
using static Zelvo.Protocol.NetworkCommunicationURL;

namespace Zelvo.Server.Tests.Handlers;

/// <summary>
/// Refills run on the server's clock; each class owns its server so that moving the clock disturbs no one. On
/// PostgreSQL the level start judges the refills inside its database function.
/// </summary>
public abstract class LightningClockTests(TestServer server)
{
    [Fact]
    public async Task Lightning_refills_one_per_recover_time_up_to_the_container()
    {
        var client = server.Client;
        var player = await client.NewPlayerAsync();
        (await client.CallAsync(player, INTERFACE_GAME_GAMESTART, new { gamelevel = 1 })).Ok();
        (await client.CallAsync(player, INTERFACE_GAME_GAMESTART, new { gamelevel = 1 })).Ok();
        var info = await client.UserInfoAsync(player);
        Assert.Equal(20, info.Int("heartNum"));
        Assert.Equal(300, info.Int("tlCountDown"));

        server.Clock.Advance(TimeSpan.FromSeconds(299));
        info = await client.UserInfoAsync(player);
        Assert.Equal(20, info.Int("heartNum"));
        Assert.Equal(1, info.Int("tlCountDown"));

        server.Clock.Advance(TimeSpan.FromSeconds(1 + 600 + 100));
        info = await client.UserInfoAsync(player);
        Assert.Equal(23, info.Int("heartNum"));
        Assert.Equal(200, info.Int("tlCountDown"));

        // A spend in between keeps the refill clock running from the last refill.
        (await client.CallAsync(player, INTERFACE_GAME_GAMESTART, new { gamelevel = 1 })).Ok();
        server.Clock.Advance(TimeSpan.FromSeconds(200));
        Assert.Equal(19, (await client.UserInfoAsync(player)).Int("heartNum"));

        server.Clock.Advance(TimeSpan.FromDays(1));
        info = await client.UserInfoAsync(player);
        Assert.Equal(30, info.Int("heartNum"));
        Assert.Equal(0, info.Int("tlCountDown"));
    }

    [Fact]
    public async Task A_lightning_reward_lands_on_top_of_the_refills_that_were_due()
    {
        var client = server.Client;
        var player = await client.NewPlayerAsync();
        (await client.CallAsync(player, INTERFACE_GAME_GAMESTART, new { gamelevel = 1 })).Ok();
        server.Clock.Advance(TimeSpan.FromSeconds(600));

        // 25 held, two refills of 300 s due, then the store's 10-lightning video.
        (await client.CallAsync(player, INTERFACE_USER_BUYSTOREGOODS, new { type = 1, uuid = GameClient.NewUuid(), goodsId = 1 })).Ok();
        var info = await client.UserInfoAsync(player);
        Assert.Equal(37, info.Int("heartNum"));
        Assert.Equal(0, info.Int("tlCountDown"));

        // Spent back below the container, the clock starts from the reward, not from before it.
        (await client.CallAsync(player, INTERFACE_GAME_GAMESTART, new { gamelevel = 1 })).Ok();
        (await client.CallAsync(player, INTERFACE_GAME_GAMESTART, new { gamelevel = 1 })).Ok();
        info = await client.UserInfoAsync(player);
        Assert.Equal(27, info.Int("heartNum"));
        Assert.Equal(300, info.Int("tlCountDown"));
    }
}
