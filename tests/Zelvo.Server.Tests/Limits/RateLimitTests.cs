using System.Net;
using System.Text.Json;
using Zelvo.Server.Pictures;
using Zelvo.Server.Tests.Pages;
using Zelvo.Server.Tests.Support;
using static Zelvo.Protocol.NetworkCommunicationURL;

namespace Zelvo.Server.Tests.Limits;

/// <summary>
/// Each limit serves everything under it; past it the request is answered 429 with Retry-After (on game paths with
/// code 0 and a message), nothing it asked for is stored, and other addresses and players are served meanwhile.
/// </summary>
public sealed class RateLimitTests(LimitedServer server) : IClassFixture<LimitedServer>
{
    [Fact]
    public async Task New_players_per_address_stop_at_the_limit_while_known_devices_and_other_addresses_start()
    {
        using var crowded = server.NewAddress();
        var players = new List<Player>();
        for (var i = 0; i < 3; i++) players.Add(await crowded.NewPlayerAsync());
        var before = server.Count("players");

        using (var refused = await crowded.AppStartResponseAsync("device-past-the-limit"))
        {
            await AssertLimitedGameAnswerAsync(refused);
        }

        Assert.Equal(before, server.Count("players"));
        // A device that already has a player signs in however often it starts.
        Assert.Equal(0, (await crowded.AppStartAsync(players[0].DeviceId)).Data().GetProperty("isNewUser").GetInt32());

        // The refused device was not kept: from another address it is a new player.
        using var other = server.NewAddress();
        var start = await other.AppStartAsync("device-past-the-limit");
        Assert.Equal(1, start.Data().GetProperty("isNewUser").GetInt32());
    }

    [Fact]
    public async Task Upload_tickets_are_limited_per_player_and_per_address()
    {
        using var client = server.NewAddress();
        var first = await client.NewPlayerAsync();
        var second = await client.NewPlayerAsync();
        for (var i = 0; i < 2; i++) await TicketAsync(client, first);

        using (var refused = await client.CallResponseAsync(first, INTERFACE_SUER_EXCHANGEWAYS, new { languageCode = 0 }))
        {
            await AssertLimitedGameAnswerAsync(refused);
        }

        // The same address's other player still gets a ticket: the fourth view from the address, its last.
        await TicketAsync(client, second);
        using (var refused = await client.CallResponseAsync(second, INTERFACE_SUER_EXCHANGEWAYS, new { languageCode = 0 }))
        {
            await AssertLimitedGameAnswerAsync(refused);
        }

        // The player past its limit is served everything else, and a player elsewhere gets tickets.
        await client.UserInfoAsync(first);
        using var elsewhere = server.NewAddress();
        await TicketAsync(elsewhere, await elsewhere.NewPlayerAsync());
    }

    [Fact]
    public async Task Uploads_are_limited_per_player_and_per_address_and_a_refused_upload_keeps_nothing()
    {
        using var client = server.NewAddress();
        var first = await client.NewPlayerAsync();
        var ticket = await TicketAsync(client, first);
        Assert.Equal(HttpStatusCode.OK, await PagesAndPicturesTests.UploadAsync(client, ticket, Png(1)));
        Assert.Equal(HttpStatusCode.OK, await PagesAndPicturesTests.UploadAsync(client, ticket, Png(2)));
        var kept = (await client.UserInfoAsync(first)).GetProperty("weChatQrCode").GetString();

        using (var refused = await UploadResponseAsync(client, ticket, Png(3)))
        {
            Assert.Equal(HttpStatusCode.TooManyRequests, refused.StatusCode);
            Assert.True(refused.Headers.RetryAfter?.Delta > TimeSpan.Zero);
        }

        Assert.Equal(kept, (await client.UserInfoAsync(first)).GetProperty("weChatQrCode").GetString());

        // Three uploads came from the address: another player's upload from it is refused too, and served from elsewhere.
        var second = await client.NewPlayerAsync();
        var secondTicket = await TicketAsync(client, second);
        Assert.Equal(HttpStatusCode.TooManyRequests, await PagesAndPicturesTests.UploadAsync(client, secondTicket, Png(4)));
        Assert.Null((await client.UserInfoAsync(second)).GetProperty("weChatQrCode").GetString());

        using var elsewhere = server.NewAddress();
        Assert.Equal(HttpStatusCode.OK, await PagesAndPicturesTests.UploadAsync(elsewhere, secondTicket, Png(5)));
    }

    [Fact]
    public async Task Every_request_per_address_stops_at_the_ceiling_and_is_logged_once_a_minute()
    {
        using var busy = server.NewAddress();
        var player = await busy.NewPlayerAsync();
        for (var i = 1; i < 40; i++) await busy.UserInfoAsync(player);

        for (var i = 0; i < 5; i++)
        {
            using var refused = await busy.CallResponseAsync(player, INTERFACE_GAME_GETUSERINFO, new { languageCode = 0 });
            await AssertLimitedGameAnswerAsync(refused);
        }

        using (var page = await busy.Http.GetAsync("/privacy"))
        {
            Assert.Equal(HttpStatusCode.TooManyRequests, page.StatusCode);
        }

        var address = busy.Http.DefaultRequestHeaders.GetValues("X-Forwarded-For").Single();
        Assert.Single(server.Log.Lines, l => l.Contains("Rate limit", StringComparison.Ordinal) && l.Contains(address + ":", StringComparison.Ordinal));

        // The player is served from another address (its phone on another network).
        using var elsewhere = server.NewAddress();
        await elsewhere.UserInfoAsync(player);
    }

    internal static async Task AssertLimitedGameAnswerAsync(HttpResponseMessage response)
    {
        Assert.Equal(HttpStatusCode.TooManyRequests, response.StatusCode);
        Assert.True(response.Headers.RetryAfter?.Delta > TimeSpan.Zero, "Retry-After in seconds");
        using var answer = JsonDocument.Parse(await response.Content.ReadAsStringAsync());
        Assert.Equal(0, answer.RootElement.GetProperty("code").GetInt32());
        Assert.StartsWith("Too many requests", answer.RootElement.GetProperty("msg").GetString());
    }

    internal static async Task<string> TicketAsync(GameClient client, Player player) =>
        (await client.CallAsync(player, INTERFACE_SUER_EXCHANGEWAYS, new { languageCode = 0 })).Ok().GetProperty("uploadwechat").GetString()!.Split("ticket=")[1];

    internal static byte[] Png(byte shade) => PngEncoder.Encode(1, 1, [shade, shade, shade, 255]);

    internal static async Task<HttpResponseMessage> UploadResponseAsync(GameClient client, string ticket, byte[] file)
    {
        using var form = new MultipartFormDataContent();
        form.Add(new StringContent(ticket), "ticket");
        var picture = new ByteArrayContent(file);
        picture.Headers.ContentType = new System.Net.Http.Headers.MediaTypeHeaderValue("image/png");
        form.Add(picture, "picture", "code.png");
        return await client.Http.PostAsync("/wechat/upload", form);
    }
}
