using System.Buffers.Text;
using System.Text;
using System.Text.Json;
using Microsoft.Extensions.Configuration;
using Zelvo.Protocol;
using Zelvo.Server.Tests.Support;
using static Zelvo.Protocol.NetworkCommunicationURL;

namespace Zelvo.Server.Tests.Handlers;

/// <summary>The Facebook link: only a token the identity stand-in signed names the account to link.</summary>
public abstract class FacebookLinkTests(TestServer server)
{
    private GameClient Client => server.Client;

    /// <summary>
    /// The logins tried by the theory below: each names the victim's account id, but with a token
    /// that must not be accepted for it.
    /// </summary>
    public enum Attack
    {
        NoToken,
        ForgedToken,
        AnotherAccountsToken,
        ExpiredToken,
    }

    [Theory]
    [InlineData(Attack.NoToken)]
    [InlineData(Attack.ForgedToken)]
    [InlineData(Attack.AnotherAccountsToken)]
    [InlineData(Attack.ExpiredToken)]
    public async Task A_login_with_the_victims_tpid_and_no_proof_changes_nothing_and_gets_no_token(Attack attack)
    {
        // The expired case moves the clock, so every case has a server of its own.
        var own = new TestServer();
        // xUnit starts and disposes only the fixtures it creates itself, so this server is started
        // here and disposed in the finally block, even when an assertion fails.
        await own.InitializeAsync();
        try
        {
            var client = own.Client;
            var victim = await client.NewPlayerAsync();
            var victimAccount = await client.NewFacebookAccountAsync("Victim");
            var victimToken = (await client.FacebookLoginAsync(victim, victimAccount.Id, victimAccount.AccessToken, "Victim")).Ok()
                .GetProperty("loginUser").GetProperty("token").GetString()!;
            // The victim goes on with the session token the link returned, and later reads use
            // this updated record.
            victim = victim with { Token = victimToken };
            // Kept as raw JSON, so that a change to any field of the user info shows in the
            // comparison after the refused login.
            var before = (await client.UserInfoAsync(victim)).GetRawText();

            var mallory = await client.NewPlayerAsync();
            // Mallory has a genuine account and token of her own, which the forged case alters and
            // the other-account case sends unchanged.
            var malloryAccount = await client.NewFacebookAccountAsync("Mallory");
            // ExpiredToken takes the default arm and sends the victim's own genuine token, so only
            // its age can cause the refusal.
            var token = attack switch
            {
                Attack.NoToken => null,
                Attack.ForgedToken => Forge(malloryAccount.AccessToken, victimAccount.Id),
                Attack.AnotherAccountsToken => malloryAccount.AccessToken,
                _ => victimAccount.AccessToken,
            };
            if (attack == Attack.ExpiredToken)
            {
                // Has to pass the access token's expiry without ending the players' sessions,
                // since both session tokens are used again below.
                own.Clock.Advance(TimeSpan.FromMinutes(61));
            }

            var answer = await client.FacebookLoginAsync(mallory, victimAccount.Id, token, "Mallory");

            var data = answer.Refused(AnswerCode.Refused);
            // Searches the whole answer rather than one property, so a token returned at any depth
            // fails the test.
            Assert.DoesNotContain("token", data.GetRawText(), StringComparison.Ordinal);
            Assert.Contains("Facebook", answer.Msg(), StringComparison.Ordinal);
            Assert.Equal(before, (await client.UserInfoAsync(victim)).GetRawText());
            var malloryNow = await client.UserInfoAsync(mallory);
            // Mallory is still an unlinked player: her own uid, loginState 0 and an empty tpid.
            Assert.Equal((mallory.Uid, 0, ""), (malloryNow.Int("uid"), malloryNow.Int("loginState"), malloryNow.GetProperty("tpid").GetString()));
            // A launch is given only the device id, so these two calls show that each device still
            // leads to its own player.
            Assert.Equal(mallory.Uid, (await client.AppStartAsync(mallory.DeviceId)).Ok().GetProperty("userInfo").Int("uid"));
            Assert.Equal(victim.Uid, (await client.AppStartAsync(victim.DeviceId)).Ok().GetProperty("userInfo").Int("uid"));
        }
        finally
        {
            await own.DisposeAsync();
        }
    }

    [Fact]
    public async Task A_valid_token_links_and_a_second_device_signed_in_to_the_same_account_continues_it()
    {
        var first = await Client.NewPlayerAsync();
        var account = await Client.NewFacebookAccountAsync("Ann");
        var linked = (await Client.FacebookLoginAsync(first, account.Id, account.AccessToken, "Ann")).Ok().GetProperty("loginUser");
        // loginState 1 means linked, and the player keeps the uid it had before the link.
        Assert.Equal((first.Uid, 1, "Ann", account.Id), (linked.Int("uid"), linked.Int("loginState"), linked.GetProperty("tpName").GetString(), linked.GetProperty("tpid").GetString()));
        var firstToken = linked.GetProperty("token").GetString()!;

        var second = await Client.NewPlayerAsync();
        // Signs in to the same account again for a second access token, under another display
        // name.
        var secondAccess = await Client.FacebookSignInAsync(account, "Ann B");
        var merged = (await Client.FacebookLoginAsync(second, account.Id, secondAccess, "Ann B")).Ok().GetProperty("loginUser");
        // The second device began as a player with its own uid. As the account is already linked,
        // the login answers with the first player's uid instead.
        Assert.Equal(first.Uid, merged.Int("uid"));
        var secondToken = merged.GetProperty("token").GetString()!;
        // Each login gets a session token of its own; a shared one would make the two calls below
        // prove nothing about separate devices.
        Assert.NotEqual(firstToken, secondToken);

        // Both devices keep working on the one account, and the second device's next launch comes back to it.
        (await Client.CallAsync(first with { Token = firstToken }, INTERFACE_GAME_GETUSERINFO)).Ok();
        (await Client.CallAsync(first with { Token = secondToken }, INTERFACE_GAME_GETUSERINFO)).Ok();
        Assert.Equal(first.Uid, (await Client.AppStartAsync(second.DeviceId)).Ok().GetProperty("userInfo").Int("uid"));
    }

    [Fact]
    public async Task The_tpid_comes_from_the_token_when_the_request_leaves_it_out()
    {
        var player = await Client.NewPlayerAsync();
        var account = await Client.NewFacebookAccountAsync("Bea");
        // The null leaves the account id out of the request, so the id in the answer can only come
        // from the access token.
        var linked = (await Client.FacebookLoginAsync(player, null, account.AccessToken, "Bea")).Ok().GetProperty("loginUser");
        Assert.Equal(account.Id, linked.GetProperty("tpid").GetString());
    }

    [Fact]
    public async Task Log_in_needs_the_token_of_the_nested_uid()
    {
        var alice = await Client.NewPlayerAsync();
        var bob = await Client.NewPlayerAsync();
        // The account and its access token are genuine, so the refusal below comes from Alice's
        // session token being sent with Bob's uid. Its code is Unauthorized, not the Refused given
        // for a bad Facebook token.
        var account = await Client.NewFacebookAccountAsync("Mallory");
        (await Client.FacebookLoginAsync(bob with { Token = alice.Token }, account.Id, account.AccessToken, "Mallory")).Refused(AnswerCode.Unauthorized);
    }

    [Fact]
    public async Task The_stand_in_signs_in_again_only_with_the_accounts_secret()
    {
        var account = await Client.NewFacebookAccountAsync("Cy");
        Assert.StartsWith("FB1.", await Client.FacebookSignInAsync(account, "Cy"), StringComparison.Ordinal);
        // Posts directly because FacebookSignInAsync hands back a token, while this check needs
        // the HTTP status.
        using var wrong = await Client.Http.PostAsync("/facebook/oauth/access_token", new FormUrlEncodedContent(new Dictionary<string, string> { ["id"] = account.Id, ["secret"] = new string('0', 64), ["name"] = "Cy" }));
        Assert.Equal(401, (int)wrong.StatusCode);
        // A name of nothing but spaces counts as missing and gets 400, not an account.
        using var unnamed = await Client.Http.PostAsync("/facebook/accounts", new FormUrlEncodedContent(new Dictionary<string, string> { ["name"] = "  " }));
        Assert.Equal(400, (int)unnamed.StatusCode);
    }

    [Fact]
    public async Task The_picture_address_is_kept_relative_and_given_out_with_the_current_base()
    {
        var player = await Client.NewPlayerAsync();
        var account = await Client.NewFacebookAccountAsync("Di");
        // The request is built by hand so that it can carry tpicon, with a host and port that are
        // not this server's.
        var answer = await Client.SendAsync(INTERFACE_USER_FACEBOOKLOGIN, new System.Text.Json.Nodes.JsonObject
        {
            ["userInfo"] = new System.Text.Json.Nodes.JsonObject { ["uid"] = player.Uid, ["tpid"] = account.Id, ["tpname"] = "Di", ["tpicon"] = "http://127.0.0.1:1/pictures/avatar/7.png", ["tptype"] = "1", ["tptoken"] = account.AccessToken },
            ["languageCode"] = 0,
        }, player.Token);
        var user = answer.Ok().GetProperty("loginUser");
        // Only the path of the sent address survives: port 1 is gone and the server's current base
        // stands in front.
        Assert.Equal(Client.BaseUrl + "/pictures/avatar/7.png", user.GetProperty("tpIcon").GetString());
        // As stored, read beside the server through a store of its own on the same database.
        var settings = new ConfigurationBuilder().AddInMemoryCollection(server.Settings).Build();
        await using var store = await Zelvo.Server.Storage.GameStoreFactory.OpenAsync(settings);
        // The answer alone could not tell a relative address from one stored with the current
        // base, so the stored value is checked as well.
        Assert.Equal("/pictures/avatar/7.png", (await store.ReadAsync(s => s.FindPlayerAsync(player.Uid)))!.TpIcon);
    }

    // Mallory's genuine token with the victim's id written into its payload; the signature no longer fits.
    private static string Forge(string genuine, string victimId)
    {
        // A token has three parts split by dots: a prefix, the Base64Url payload in JSON, and the
        // signature. Only the middle part is replaced.
        var parts = genuine.Split('.');
        var payload = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(Base64Url.DecodeFromChars(parts[1]))!;
        // Exp is copied from the genuine payload, so the forged token is not refused merely for
        // being out of date.
        var forged = new Dictionary<string, object> { ["Id"] = victimId, ["Name"] = "Victim", ["Exp"] = payload["Exp"].GetInt64() };
        return parts[0] + "." + Base64Url.EncodeToString(Encoding.UTF8.GetBytes(JsonSerializer.Serialize(forged))) + "." + parts[2];
    }
}
