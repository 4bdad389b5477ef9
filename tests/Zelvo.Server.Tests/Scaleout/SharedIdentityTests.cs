using Zelvo.Server.Tests.Support;

namespace Zelvo.Server.Tests.Scaleout;

/// <summary>
/// The Facebook stand-in signs with one key kept in the database: an account made through one instance links through
/// another, and its secret still signs in after every instance has restarted. No instance is given a key.
/// </summary>
public sealed class SharedIdentityTests
{
    [Fact]
    public async Task An_account_made_through_one_instance_links_through_another_also_after_all_restart()
    {
        var settings = new Dictionary<string, string?>
        {
            ["Protocol:Key"] = TestServer.Key,
            ["Storage:Provider"] = "postgres",
            ["Storage:ConnectionString"] = await (await PostgresCluster.SharedAsync()).CreateDatabaseAsync(),
        };

        FacebookAccount account;
        await using (var first = await ServerProcess.StartAsync(settings))
        await using (var second = await ServerProcess.StartAsync(settings))
        {
            using var one = new GameClient(first.BaseUrl, TestServer.Key);
            using var two = new GameClient(second.BaseUrl, TestServer.Key);
            account = await one.NewFacebookAccountAsync("Ann");
            var player = await two.NewPlayerAsync();
            (await two.FacebookLoginAsync(player, account.Id, account.AccessToken)).Ok();
        }

        await using var third = await ServerProcess.StartAsync(settings);
        await using var fourth = await ServerProcess.StartAsync(settings);
        using var three = new GameClient(third.BaseUrl, TestServer.Key);
        using var four = new GameClient(fourth.BaseUrl, TestServer.Key);
        var token = await three.FacebookSignInAsync(account, "Ann");
        var device = await four.NewPlayerAsync();
        var linked = (await four.FacebookLoginAsync(device, account.Id, token)).Ok();
        Assert.Equal(account.Id, linked.GetProperty("loginUser").GetProperty("tpid").GetString());
    }

    [Fact]
    public async Task A_sqlite_server_keeps_its_key_across_restarts()
    {
        var folder = Directory.CreateTempSubdirectory("zelvo-identity-").FullName;
        try
        {
            var settings = new Dictionary<string, string?> { ["Protocol:Key"] = TestServer.Key, ["Storage:Database"] = Path.Combine(folder, "zelvo.db") };
            FacebookAccount account;
            await using (var before = await ServerProcess.StartAsync(settings))
            {
                using var client = new GameClient(before.BaseUrl, TestServer.Key);
                account = await client.NewFacebookAccountAsync("Ann");
            }

            await using var after = await ServerProcess.StartAsync(settings);
            using var again = new GameClient(after.BaseUrl, TestServer.Key);
            var player = await again.NewPlayerAsync();
            (await again.FacebookLoginAsync(player, account.Id, account.AccessToken)).Ok();
            Assert.False(File.Exists(Path.Combine(folder, "facebook-signing.key")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public async Task The_key_a_sqlite_server_kept_in_its_file_before_is_carried_over()
    {
        var folder = Directory.CreateTempSubdirectory("zelvo-identity-").FullName;
        try
        {
            await File.WriteAllTextAsync(Path.Combine(folder, "facebook-signing.key"), "an-older-servers-key");
            var settings = new Dictionary<string, string?> { ["Protocol:Key"] = TestServer.Key, ["Storage:Database"] = Path.Combine(folder, "zelvo.db") };
            await using var server = await ServerProcess.StartAsync(settings);
            using var client = new GameClient(server.BaseUrl, TestServer.Key);
            var oldToken = new Facebook.FacebookTokenSigner(System.Text.Encoding.UTF8.GetBytes("an-older-servers-key"), 60)
                .Issue("12345", "Ann", DateTimeOffset.UtcNow.ToUnixTimeSeconds());
            var player = await client.NewPlayerAsync();
            (await client.FacebookLoginAsync(player, "12345", oldToken)).Ok();
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
