/*
 * Checks how the server treats a balancer in front of it: picture addresses are built from the
 * forwarded headers, and a malformed list of trusted proxies stops the start. The first test uses
 * the shared server, while the second starts its own because that start must fail.
 */
using Zelvo.Server.Tests.Support;
using static Zelvo.Protocol.NetworkCommunicationURL;

namespace Zelvo.Server.Tests.Hosting;

/// <summary>
/// Behind a balancer the addresses the server hands out carry the host, port and scheme the player used, as the
/// balancer forwards them; a loopback balancer is trusted without a setting.
/// </summary>
public sealed class ForwardedAddressTests(TestServer server) : IClassFixture<TestServer>
{
    [Fact]
    public async Task Picture_addresses_take_the_forwarded_host_port_and_scheme()
    {
        // A client of its own, because default headers go out with every later request and would
        // change the shared client for other tests.
        using var client = new GameClient(server.Server.BaseUrl, TestServer.Key);
        client.Http.DefaultRequestHeaders.Add("X-Forwarded-Host", "game.example:8443");
        client.Http.DefaultRequestHeaders.Add("X-Forwarded-Proto", "https");
        var player = await client.NewPlayerAsync();
        var wheel = (await client.CallAsync(player, INTERFACE_GAME_TURNTABLE, new { languageCode = 0 })).Ok();
        Assert.All(wheel.GetProperty("luckRoundInfo").GetProperty("truntable").EnumerateArray(), p => Assert.StartsWith("https://game.example:8443/pictures/", p.GetProperty("image").GetString()));
    }

    [Fact]
    public async Task A_trusted_balancer_that_is_not_an_address_stops_the_start()
    {
        var folder = Directory.CreateTempSubdirectory("zelvo-proxies-").FullName;
        try
        {
            var failure = await Assert.ThrowsAnyAsync<InvalidOperationException>(() => ZelvoServer.StartAsync(new ZelvoServerOptions
            {
                DataFolder = folder,
                Settings = { ["Protocol:Key"] = TestServer.Key, ["Server:TrustedProxies"] = "10.0.0.1, balancer" },
            }));
            // The list's first entry is a valid address, so the message must single out the one
            // that is not.
            Assert.Contains("\"balancer\"", failure.Message);
        }
        finally
        {
            // Pooled SQLite connections can keep the database file open, which on Windows would
            // make deleting the folder fail.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }
}
