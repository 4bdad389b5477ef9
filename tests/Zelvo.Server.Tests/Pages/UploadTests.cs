/*
 * Uploads several pictures with one ticket and follows the address in the player's info after
 * each. Derived classes supply the server, so the same limits are checked on each database. The
 * steps depend on their order: three uploads use up the ticket, the fourth is refused, and only
 * then are the old and current addresses fetched.
 */
using System.Net;
using Zelvo.Server.Pictures;
using Zelvo.Server.Tests.Support;
using static Zelvo.Protocol.NetworkCommunicationURL;

namespace Zelvo.Server.Tests.Pages;

/// <summary>The WeChat upload's limits: one picture per player, a bounded number of uploads per ticket.</summary>
public abstract class UploadTests(TestServer server)
{
    private GameClient Client => server.Client;

    [Fact]
    public async Task A_new_upload_replaces_the_old_picture_and_a_ticket_serves_three_uploads()
    {
        var player = await Client.NewPlayerAsync();
        var page = (await Client.CallAsync(player, INTERFACE_SUER_EXCHANGEWAYS, new { languageCode = 0 })).Ok().GetProperty("uploadwechat").GetString()!;
        var ticket = page.Split("ticket=")[1];
        var urls = new List<string>();
        for (byte i = 1; i <= 3; i++)
        {
            // The colour follows i, so the three files differ in content.
            Assert.Equal(HttpStatusCode.OK, await PagesAndPicturesTests.UploadAsync(Client, ticket, PngEncoder.Encode(1, 1, [i, i, i, 255])));
            urls.Add((await Client.UserInfoAsync(player)).GetProperty("weChatQrCode").GetString()!);
        }

        // A valid picture, refused just because the ticket has served its three uploads.
        Assert.Equal(HttpStatusCode.Forbidden, await PagesAndPicturesTests.UploadAsync(Client, ticket, PngEncoder.Encode(1, 1, [9, 9, 9, 255])));
        // The refused upload must not have replaced or removed the third picture.
        Assert.Equal(urls[2], (await Client.UserInfoAsync(player)).GetProperty("weChatQrCode").GetString());
        // Each upload must give a new address; if one were reused, the old address would still
        // answer and this would fail.
        foreach (var old in urls.Take(2))
        {
            using var gone = await Client.Http.GetAsync(old);
            Assert.Equal(HttpStatusCode.NotFound, gone.StatusCode);
        }

        using var kept = await Client.Http.GetAsync(urls[2]);
        Assert.Equal(HttpStatusCode.OK, kept.StatusCode);

        // A fresh ticket from the game works again.
        var fresh = (await Client.CallAsync(player, INTERFACE_SUER_EXCHANGEWAYS, new { languageCode = 0 })).Ok().GetProperty("uploadwechat").GetString()!.Split("ticket=")[1];
        Assert.Equal(HttpStatusCode.OK, await PagesAndPicturesTests.UploadAsync(Client, fresh, PngEncoder.Encode(1, 1, [7, 7, 7, 255])));
    }
}
