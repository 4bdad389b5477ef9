using System.Text.Json.Nodes;
using Zelvo.Server.Tests.Support;
using static Zelvo.Protocol.NetworkCommunicationURL;

namespace Zelvo.Server.Tests.Handlers;

/// <summary>Devices, tokens and the Facebook link.</summary>
public class AccountTests(TestServer server) : IClassFixture<TestServer>
{
    private GameClient Client => server.Client;

    [Fact]
    public async Task The_same_device_gets_its_account_back_with_a_fresh_token()
    {
        var first = await Client.NewPlayerAsync();
        var again = (await Client.AppStartAsync(first.DeviceId)).Ok();
        var user = again.GetProperty("userInfo");
        Assert.Equal(first.Uid, user.Int("uid"));
        Assert.Equal(0, again.Int("isNewUser"));
        Assert.NotEqual(first.Token, user.GetProperty("token").GetString());

        // The device's earlier token stops working; the new one works.
        (await Client.CallAsync(first, INTERFACE_GAME_GETUSERINFO)).Refused(3);
        (await Client.CallAsync(first with { Token = user.GetProperty("token").GetString()! }, INTERFACE_GAME_GETUSERINFO)).Ok();
    }

    [Fact]
    public async Task A_new_device_gets_a_new_player_with_starting_balances()
    {
        var start = (await Client.AppStartAsync(Guid.NewGuid().ToString())).Ok();
        Assert.Equal(1, start.Int("isNewUser"));
        var user = start.GetProperty("userInfo");
        Assert.Equal((200, 3000, 1, "HK"), (user.Int("coin"), user.Int("balance"), user.Int("gameNode"), user.GetProperty("country").GetString()));
        Assert.Matches("^[A-Z0-9]{8}$", user.GetProperty("inviteCode").GetString());
    }

    [Theory]
    [InlineData(INTERFACE_GAME_GETUSERINFO)]
    [InlineData(INTERFACE_USER_USERFUNDS)]
    [InlineData(INTERFACE_SUER_EXCHANGERECORD)]
    [InlineData(INTERFACE_GAME_GAMESTART)]
    public async Task A_request_naming_a_uid_needs_that_players_token(string path)
    {
        var alice = await Client.NewPlayerAsync();
        var bob = await Client.NewPlayerAsync();
        var asBobWithAliceToken = bob with { Token = alice.Token };
        var answers = new[]
        {
            await Client.CallAsync(asBobWithAliceToken, path, new { gamelevel = 1 }),
            await Client.CallAsync(bob with { Token = string.Empty }, path, new { gamelevel = 1 }),
            await Client.CallAsync(bob with { Token = "forged" }, path, new { gamelevel = 1 }),
            await Client.CallAsync(bob with { Uid = 987654 }, path, new { gamelevel = 1 }),
        };
        Assert.All(answers, a =>
        {
            a.Refused(3);
            Assert.Empty(a.Data().Keys());
        });
        Assert.Equal(30, (await Client.UserInfoAsync(bob)).Int("heartNum"));
    }

    [Fact]
    public async Task Linking_facebook_sets_the_login_and_a_second_device_continues_the_first_account()
    {
        var tpid = "fb-" + Guid.NewGuid();
        var first = await Client.NewPlayerAsync();
        var linked = (await LoginAsync(first, tpid, "Ann")).Ok().GetProperty("loginUser");
        Assert.Equal((first.Uid, 1, "Ann", tpid), (linked.Int("uid"), linked.Int("loginState"), linked.GetProperty("tpName").GetString(), linked.GetProperty("tpid").GetString()));
        var firstToken = linked.GetProperty("token").GetString()!;

        var second = await Client.NewPlayerAsync();
        var merged = (await LoginAsync(second, tpid, "Ann B")).Ok().GetProperty("loginUser");
        Assert.Equal(first.Uid, merged.Int("uid"));
        var secondToken = merged.GetProperty("token").GetString()!;
        Assert.NotEqual(firstToken, secondToken);

        // Both devices keep working on the one account, and the second device's next launch comes back to it.
        (await Client.CallAsync(first with { Token = firstToken }, INTERFACE_GAME_GETUSERINFO)).Ok();
        (await Client.CallAsync(first with { Token = secondToken }, INTERFACE_GAME_GETUSERINFO)).Ok();
        Assert.Equal(first.Uid, (await Client.AppStartAsync(second.DeviceId)).Ok().GetProperty("userInfo").Int("uid"));
    }

    [Fact]
    public async Task Log_in_needs_the_token_of_the_nested_uid()
    {
        var alice = await Client.NewPlayerAsync();
        var bob = await Client.NewPlayerAsync();
        (await LoginAsync(bob with { Token = alice.Token }, "fb-" + Guid.NewGuid(), "Mallory")).Refused(3);
    }

    private Task<System.Text.Json.JsonElement> LoginAsync(Player player, string tpid, string name) =>
        Client.SendAsync(INTERFACE_USER_FACEBOOKLOGIN, new JsonObject
        {
            ["userInfo"] = new JsonObject { ["uid"] = player.Uid, ["tpid"] = tpid, ["tpname"] = name, ["tpicon"] = $"{Client.BaseUrl}/pictures/avatar/1.png", ["tptype"] = "1" },
            ["languageCode"] = 0,
        }, player.Token);
}
