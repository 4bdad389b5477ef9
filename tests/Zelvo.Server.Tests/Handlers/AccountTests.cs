/*
 * Exercises account creation and token checks against a running test server through GameClient.
 * The tests of the class share one server, so they make their own players and don't depend on each
 * other's order or balances. Ok() and Refused(3) judge the answers, and record copies made with
 * "with" forge the identities that should be turned away.
 */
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
        // Starting again with the same device id must find the first account, hence the same uid
        // and isNewUser 0, and replace its token.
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
        // One tuple compares the four starting values together, so a failure prints them side by
        // side.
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
        // Four ways to be the wrong caller: another player's valid token, no token, an invented
        // token, and Bob's own token under a uid that isn't his. gamelevel is sent on each path so
        // that one request body serves all of the theory's cases.
        var answers = new[]
        {
            await Client.CallAsync(asBobWithAliceToken, path, new { gamelevel = 1 }),
            await Client.CallAsync(bob with { Token = string.Empty }, path, new { gamelevel = 1 }),
            await Client.CallAsync(bob with { Token = "forged" }, path, new { gamelevel = 1 }),
            await Client.CallAsync(bob with { Uid = 987654 }, path, new { gamelevel = 1 }),
        };
        // A refusal must also carry no data, or it could leak part of the record that was asked
        // for.
        Assert.All(answers, a =>
        {
            a.Refused(3);
            Assert.Empty(a.Data().Keys());
        });
        // Bob's untouched 30 hearts show that the refused calls, the level start among them, cost
        // him nothing. This read uses his real token, which also proves that it still works.
        Assert.Equal(30, (await Client.UserInfoAsync(bob)).Int("heartNum"));
    }

    private async Task<System.Text.Json.JsonElement> LoginAsync(Player player, string name)
    {
        var account = await Client.NewFacebookAccountAsync(name);
        return await Client.FacebookLoginAsync(player, account.Id, account.AccessToken, name);
    }
}
