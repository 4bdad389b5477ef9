/*
 * Tests how uploaded pictures are judged, first on PictureHeader and PictureFormat alone, then
 * through the upload page of a running server. PictureHeader.Read takes the width and height from
 * the leading bytes and returns null when the type's header is missing or broken. The upload then
 * compares the actual type with the claimed one and holds each side to 4,096 pixels. Jpeg builds
 * files with a header but no usable image data, which works because nothing decodes them.
 */
using System.Net;
using System.Net.Http.Headers;
using Zelvo.Server.Pages;
using Zelvo.Server.Pictures;
using Zelvo.Server.Tests.Support;
using Zelvo.TestSupport;
using static Zelvo.Protocol.NetworkCommunicationURL;

namespace Zelvo.Server.Tests.Pages;

/// <summary>Uploaded pictures are judged by their header, never decoded: their size is bounded and their bytes must be the type they claim.</summary>
public sealed class PictureHeaderTests(TestServer server) : IClassFixture<TestServer>
{
    /// <summary>
    /// Width and height differ in the ordinary cases, so reading them in the wrong order fails. In
    /// the third, FF FF D0 is a fill byte and a restart marker, which has no length field; a reader
    /// that expected one would skip past the frame header.
    /// </summary>
    public static TheoryData<string, byte[], int, int> Readable => new()
    {
        { "png", PngEncoder.Encode(3, 2, new byte[3 * 2 * 4]), 3, 2 },
        { "jpeg", Jpeg(640, 480), 640, 480 },
        { "jpeg after fill bytes and a restart marker", Jpeg(17, 9, [0xFF, 0xFF, 0xD0]), 17, 9 },
        { "bomb", PictureBomb.Png(100_000, 64 * 1024), 100_000, 100_000 },
    };

    /// <summary>
    /// Each case starts with a signature but lacks a usable header, except the GIF, a type not
    /// accepted. The cut JPEG keeps 24 bytes: 2 for the start marker, 18 for the JFIF segment, and
    /// 4 for the frame header's marker and length, so it ends just before the height.
    /// </summary>
    public static TheoryData<string, byte[]> Unreadable => new()
    {
        { "png signature, no IHDR", [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, .. new byte[40]] },
        { "jpeg without a frame header", [0xFF, 0xD8, 0xFF, 0xE0, 0x00, 0x04, 0x00, 0x00, 0xFF, 0xDA, 0x00, 0x02, 0xFF, 0xD9] },
        { "jpeg cut inside its frame header", Jpeg(10, 10)[..24] },
        { "jpeg of height 0", Jpeg(10, 0) },
        { "gif", "GIF89a............................."u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(Readable))]
    public void The_header_gives_the_size_without_decoding(string what, byte[] bytes, int width, int height)
    {
        Assert.True(PictureHeader.Read(bytes) is { } size && (size.Width, size.Height) == (width, height), what);
    }

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void A_signature_without_its_type_s_header_is_not_a_picture(string what, byte[] bytes)
    {
        Assert.True(PictureHeader.Read(bytes) is null, what);
    }

    [Theory]
    [InlineData("image/png", "code.png", "image/png")]
    [InlineData("image/jpeg", "code.png", "image/jpeg")]
    [InlineData("application/octet-stream", "code.JPG", "image/jpeg")]
    [InlineData("", "code", null)]
    [InlineData("image/gif", "code.png", "image/gif")]
    public void The_claimed_type_comes_from_the_content_type_then_the_name(string contentType, string fileName, string? claimed)
    {
        // A specific content type wins over the name, even one that is not accepted, such as
        // image/gif. The generic application/octet-stream falls back to the extension, whatever
        // its case, and with neither to go by the claim is null.
        Assert.Equal(claimed, PictureFormat.Claimed(contentType, fileName));
    }

    [Fact]
    public async Task The_bomb_an_oversized_picture_and_a_mismatched_type_are_refused_and_nothing_is_kept()
    {
        var player = await server.Client.NewPlayerAsync();
        var ticket = (await server.Client.CallAsync(player, INTERFACE_SUER_EXCHANGEWAYS, new { languageCode = 0 })).Ok().GetProperty("uploadwechat").GetString()!.Split("ticket=")[1];

        var bomb = PictureBomb.Png();
        // The bomb is at most 2 MiB as a file, so it is its declared dimensions that get it
        // refused, as the page text below confirms.
        Assert.InRange(bomb.Length, 1, 2 * 1024 * 1024);
        var (status, page) = await UploadAsync(ticket, bomb, "image/png", "bomb.png");
        Assert.Equal((HttpStatusCode.BadRequest, true), (status, page.Contains("100000 x 100000", StringComparison.Ordinal)));
        // One pixel past the largest side, while the picture stays tiny in area and bytes: the
        // limit holds for each side, not only for the total.
        Assert.Equal(HttpStatusCode.BadRequest, (await UploadAsync(ticket, PngEncoder.Encode(4097, 1, new byte[4097 * 4]), "image/png", "wide.png")).Status);

        (status, page) = await UploadAsync(ticket, PngEncoder.Encode(1, 1, [1, 2, 3, 255]), "image/jpeg", "code.jpg");
        // The bytes are a sound PNG, so only the disagreement with the claimed JPEG type can
        // refuse them.
        Assert.Equal((HttpStatusCode.BadRequest, true), (status, page.Contains("not the PNG or JPEG picture it says", StringComparison.Ordinal)));
        Assert.Equal(HttpStatusCode.BadRequest, (await UploadAsync(ticket, Jpeg(10, 0), "image/jpeg", "code.jpg")).Status);
        // Four uploads have been refused by now, more than the ticket's three uses, and no picture
        // has been stored.
        Assert.Null((await server.Client.UserInfoAsync(player)).GetProperty("weChatQrCode").GetString());

        // The largest side allowed, and a JPEG, pass; refused uploads did not spend the ticket's three uses.
        Assert.Equal(HttpStatusCode.OK, (await UploadAsync(ticket, PngEncoder.Encode(4096, 1, new byte[4096 * 4]), "image/png", "code.png")).Status);
        // This file has a frame header but only a stub for its scan, so its acceptance shows that
        // the upload does not decode the picture.
        Assert.Equal(HttpStatusCode.OK, (await UploadAsync(ticket, Jpeg(800, 600), "image/jpeg", "code.jpg")).Status);
        var url = (await server.Client.UserInfoAsync(player)).GetProperty("weChatQrCode").GetString()!;
        using var kept = await server.Client.Http.GetAsync(url);
        // The JPEG came after the accepted PNG, so this type shows that it replaced the PNG and is
        // served as what it is.
        Assert.Equal("image/jpeg", kept.Content.Headers.ContentType?.MediaType);
    }

    /// <summary>
    /// Sends the type and name as given, so a test can make them disagree with the bytes, and
    /// returns the page text because the reason for a refusal stands there.
    /// </summary>
    private async Task<(HttpStatusCode Status, string Page)> UploadAsync(string ticket, byte[] file, string contentType, string fileName)
    {
        using var form = new MultipartFormDataContent();
        form.Add(new StringContent(ticket), "ticket");
        var picture = new ByteArrayContent(file);
        picture.Headers.ContentType = new MediaTypeHeaderValue(contentType);
        form.Add(picture, "picture", fileName);
        using var response = await server.Client.Http.PostAsync("/wechat/upload", form);
        return (response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    /// <summary>A JPEG's markers up to its frame header (JFIF, then SOF0), <paramref name="before"/> placed ahead of the frame header, and a stub scan.</summary>
    private static byte[] Jpeg(int width, int height, byte[]? before = null) =>
    [
        0xFF, 0xD8,
        0xFF, 0xE0, 0x00, 0x10, (byte)'J', (byte)'F', (byte)'I', (byte)'F', 0x00, 0x01, 0x01, 0x00, 0x00, 0x01, 0x00, 0x01, 0x00, 0x00,
        .. before ?? [],
        0xFF, 0xC0, 0x00, 0x11, 0x08, (byte)(height >> 8), (byte)height, (byte)(width >> 8), (byte)width,
        0x03, 0x01, 0x22, 0x00, 0x02, 0x11, 0x01, 0x03, 0x11, 0x01,
        0xFF, 0xDA, 0x00, 0x02, 0x00, 0xFF, 0xD9,
    ];
}
