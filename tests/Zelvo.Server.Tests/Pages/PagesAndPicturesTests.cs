using System.Net;
using System.Net.Http.Headers;
using Zelvo.Server.Pictures;
using Zelvo.Server.Tests.Pictures;
using Zelvo.Server.Tests.Support;
using static Zelvo.Protocol.NetworkCommunicationURL;

namespace Zelvo.Server.Tests.Pages;

public class PagesAndPicturesTests(TestServer server) : IClassFixture<TestServer>
{
    private GameClient Client => server.Client;

    [Theory]
    [InlineData("/pictures/wheel/1.png")]
    [InlineData("/pictures/wheel/10.png")]
    [InlineData("/pictures/channel/6.png")]
    [InlineData("/pictures/contact/2.png")]
    [InlineData("/pictures/invite/1.png")]
    [InlineData("/pictures/avatar/3.png")]
    [InlineData("/pictures/reward/bullion.png")]
    public async Task Pictures_are_valid_pngs(string path)
    {
        var bytes = await Client.Http.GetByteArrayAsync(path);
        PngAssert.Valid(bytes);
    }

    [Theory]
    [InlineData("/pictures/wheel/11.png")]
    [InlineData("/pictures/nothing/1.png")]
    [InlineData("/pictures/wheel/1.gif")]
    [InlineData("/pictures/wheel/..%2F..%2Fetc.png")]
    public async Task Unknown_pictures_are_not_found(string path)
    {
        using var response = await Client.Http.GetAsync(path);
        Assert.Equal(HttpStatusCode.NotFound, response.StatusCode);
    }

    [Fact]
    public async Task The_privacy_page_is_served_where_the_contact_answer_points()
    {
        var contact = (await Client.SendAsync(INTERFACE_SUER_CONTACTUS, new System.Text.Json.Nodes.JsonObject { ["languageCode"] = 0 }, string.Empty)).Ok();
        var html = await Client.Http.GetStringAsync(contact.GetProperty("privacyPolicyUrl").GetString());
        Assert.Contains("Privacy Policy", html);
    }

    [Fact]
    public async Task An_uploaded_payment_code_becomes_the_players_wechat_picture()
    {
        var player = await Client.NewPlayerAsync();
        var page = (await Client.CallAsync(player, INTERFACE_SUER_EXCHANGEWAYS, new { languageCode = 0 })).Ok().GetProperty("uploadwechat").GetString()!;
        var ticket = page.Split("ticket=")[1];
        Assert.Contains("type=\"file\"", await Client.Http.GetStringAsync(page));

        var png = PngEncoder.Encode(2, 2, new byte[16]);
        Assert.Equal(HttpStatusCode.Forbidden, await UploadAsync("wrong-ticket", png));
        Assert.Equal(HttpStatusCode.BadRequest, await UploadAsync(ticket, "GIF89a not allowed"u8.ToArray()));
        Assert.Equal(HttpStatusCode.BadRequest, await UploadAsync(ticket, new byte[(2 * 1024 * 1024) + 1000]));
        Assert.Null((await Client.UserInfoAsync(player)).GetProperty("weChatQrCode").GetString());

        Assert.Equal(HttpStatusCode.OK, await UploadAsync(ticket, png));
        var url = (await Client.UserInfoAsync(player)).GetProperty("weChatQrCode").GetString()!;
        Assert.Equal(png, await Client.Http.GetByteArrayAsync(url));
    }

    [Fact]
    public async Task A_new_upload_replaces_the_old_picture_and_a_ticket_serves_three_uploads()
    {
        var player = await Client.NewPlayerAsync();
        var page = (await Client.CallAsync(player, INTERFACE_SUER_EXCHANGEWAYS, new { languageCode = 0 })).Ok().GetProperty("uploadwechat").GetString()!;
        var ticket = page.Split("ticket=")[1];
        var urls = new List<string>();
        for (byte i = 1; i <= 3; i++)
        {
            Assert.Equal(HttpStatusCode.OK, await UploadAsync(ticket, PngEncoder.Encode(1, 1, [i, i, i, 255])));
            urls.Add((await Client.UserInfoAsync(player)).GetProperty("weChatQrCode").GetString()!);
        }

        Assert.Equal(HttpStatusCode.Forbidden, await UploadAsync(ticket, PngEncoder.Encode(1, 1, [9, 9, 9, 255])));
        Assert.Equal(urls[2], (await Client.UserInfoAsync(player)).GetProperty("weChatQrCode").GetString());
        foreach (var old in urls.Take(2))
        {
            using var gone = await Client.Http.GetAsync(old);
            Assert.Equal(HttpStatusCode.NotFound, gone.StatusCode);
        }

        using var kept = await Client.Http.GetAsync(urls[2]);
        Assert.Equal(HttpStatusCode.OK, kept.StatusCode);

        // A fresh ticket from the game works again.
        var fresh = (await Client.CallAsync(player, INTERFACE_SUER_EXCHANGEWAYS, new { languageCode = 0 })).Ok().GetProperty("uploadwechat").GetString()!.Split("ticket=")[1];
        Assert.Equal(HttpStatusCode.OK, await UploadAsync(fresh, PngEncoder.Encode(1, 1, [7, 7, 7, 255])));
    }

    private async Task<HttpStatusCode> UploadAsync(string ticket, byte[] file)
    {
        using var form = new MultipartFormDataContent();
        form.Add(new StringContent(ticket), "ticket");
        var picture = new ByteArrayContent(file);
        picture.Headers.ContentType = new MediaTypeHeaderValue("image/png");
        form.Add(picture, "picture", "code.png");
        using var response = await Client.Http.PostAsync("/wechat/upload", form);
        return response.StatusCode;
    }
}
