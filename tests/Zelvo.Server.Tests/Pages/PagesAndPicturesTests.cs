/*
 * Checks what the server hands out over plain HTTP: drawn pictures, the privacy page and the
 * WeChat upload page. The page addresses are taken from the game's answers and then fetched, so a
 * test fails if the answer and the route drift apart. PngAssert judges the drawn pictures, and the
 * upload helper is shared with the upload limit tests.
 */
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
    [InlineData("/pictures/contact/mail.png")]
    [InlineData("/pictures/contact/facebook.png")]
    [InlineData("/pictures/contact/web.png")]
    [InlineData("/pictures/channel/1.png")]
    [InlineData("/pictures/invite/1.png")]
    [InlineData("/pictures/avatar/3.png")]
    [InlineData("/pictures/reward/bullion.png")]
    public async Task Pictures_are_valid_pngs(string path)
    {
        var bytes = await Client.Http.GetByteArrayAsync(path);
        PngAssert.Valid(bytes);
    }

    /// <summary>
    /// The host decides the mark: facebook.com and its subdomains get "facebook", but
    /// notfacebook.com merely ends in the same letters and gets "web". An address that is neither
    /// mail nor web falls back to the number passed in, here 3.
    /// </summary>
    [Theory]
    [InlineData("mailto:support@zelvo.example", "mail")]
    [InlineData("https://www.facebook.com/zelvo.example", "facebook")]
    [InlineData("https://facebook.com/zelvo", "facebook")]
    [InlineData("https://notfacebook.com/zelvo", "web")]
    [InlineData("https://zelvo.example", "web")]
    [InlineData("tel:+123", "3")]
    [InlineData("not an address", "3")]
    public void A_contact_way_gets_the_mark_of_its_address(string url, string mark) =>
        Assert.Equal(mark, PictureRenderer.ContactMark(url, 3));

    /// <summary>
    /// The rows are a number past the last wheel picture, an unknown kind, a wrong extension and a
    /// climbing path. Its slashes are written as %2F so that the client sends the dots on instead
    /// of resolving them itself.
    /// </summary>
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
        // The token is empty, so the contact answer has to work without a signed-in player.
        var contact = (await Client.SendAsync(INTERFACE_SUER_CONTACTUS, new System.Text.Json.Nodes.JsonObject { ["languageCode"] = 0 }, string.Empty)).Ok();
        var html = await Client.Http.GetStringAsync(contact.GetProperty("privacyPolicyUrl").GetString());
        Assert.Contains("Privacy Policy", html);
    }

    [Fact]
    public async Task An_uploaded_payment_code_becomes_the_players_wechat_picture()
    {
        var player = await Client.NewPlayerAsync();
        var page = (await Client.CallAsync(player, INTERFACE_SUER_EXCHANGEWAYS, new { languageCode = 0 })).Ok().GetProperty("uploadwechat").GetString()!;
        // The ticket is the last part of the page address, and it alone ties an upload to the
        // player: the upload sends no token.
        var ticket = page.Split("ticket=")[1];
        Assert.Contains("type=\"file\"", await Client.Http.GetStringAsync(page));

        // A 2 by 2 picture at 4 bytes a pixel needs 2 * 2 * 4 = 16 bytes.
        var png = PngEncoder.Encode(2, 2, new byte[16]);
        // The picture itself is valid here, so the ticket must be the cause of the refusal.
        Assert.Equal(HttpStatusCode.Forbidden, await UploadAsync("wrong-ticket", png));
        // The helper labels every file image/png, so this refusal has to come from the bytes and
        // not from the declared type.
        Assert.Equal(HttpStatusCode.BadRequest, await UploadAsync(ticket, "GIF89a not allowed"u8.ToArray()));
        // 2 * 1024 * 1024 + 1000 = 2098152 bytes, a little over 2 MiB; the answer must still be a
        // proper status and not a broken connection.
        Assert.Equal(HttpStatusCode.BadRequest, await UploadAsync(ticket, new byte[(2 * 1024 * 1024) + 1000]));
        Assert.Null((await Client.UserInfoAsync(player)).GetProperty("weChatQrCode").GetString());

        // The same ticket still works after the refused files.
        Assert.Equal(HttpStatusCode.OK, await UploadAsync(ticket, png));
        var url = (await Client.UserInfoAsync(player)).GetProperty("weChatQrCode").GetString()!;
        // The stored file comes back byte for byte, without being encoded again.
        Assert.Equal(png, await Client.Http.GetByteArrayAsync(url));
    }

    /// <summary>
    /// Posts the form as the upload page would, with the parts "ticket" and "picture". File name
    /// and type stay the same whatever the bytes are, and the status is returned unchecked so that
    /// callers can expect refusals.
    /// </summary>
    internal static async Task<HttpStatusCode> UploadAsync(GameClient client, string ticket, byte[] file)
    {
        using var form = new MultipartFormDataContent();
        form.Add(new StringContent(ticket), "ticket");
        var picture = new ByteArrayContent(file);
        picture.Headers.ContentType = new MediaTypeHeaderValue("image/png");
        form.Add(picture, "picture", "code.png");
        using var response = await client.Http.PostAsync("/wechat/upload", form);
        return response.StatusCode;
    }

    private Task<HttpStatusCode> UploadAsync(string ticket, byte[] file) => UploadAsync(Client, ticket, file);
}
