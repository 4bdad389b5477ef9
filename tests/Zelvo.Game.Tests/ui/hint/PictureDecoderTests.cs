/*
 * Feeds byte arrays to PictureDecoder.TryDecode and checks both sides of its size limit: a width
 * of MaxSide decodes, one pixel more is refused.
 */
using Zelvo.Game.Ui.Hint;
using Zelvo.Server.Pictures;
using Zelvo.TestSupport;

namespace Zelvo.Game.Tests.Ui.Hint;

/// <summary>A picture from the server is decoded only when its header's size is within bounds.</summary>
public sealed class PictureDecoderTests
{
    /// <summary>
    /// Each row holds a name for the failure message, the bytes and the exact problem text
    /// expected. Pixel buffers are width times height times four bytes.
    /// </summary>
    public static TheoryData<string, byte[], string> Refused => new()
    {
        { "decompression bomb", PictureBomb.Png(), "picture size out of range" },
        { "one pixel too wide", PngEncoder.Encode(PictureDecoder.MaxSide + 1, 1, new byte[(PictureDecoder.MaxSide + 1) * 4]), "picture size out of range" },
        { "not a picture", "GIF89a.................................."u8.ToArray(), "not a PNG or JPEG picture" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void Oversized_or_foreign_pictures_are_refused_before_decoding(string what, byte[] bytes, string problem)
    {
        // A refusal returns false, leaves the texture null and gives the reason through the last
        // argument.
        Assert.False(PictureDecoder.TryDecode(bytes, out var texture, out var said), what);
        Assert.Null(texture);
        Assert.Equal(problem, said);
    }

    [Fact]
    public void A_picture_at_the_largest_side_decodes()
    {
        Assert.True(PictureDecoder.TryDecode(PngEncoder.Encode(PictureDecoder.MaxSide, 2, new byte[PictureDecoder.MaxSide * 2 * 4]), out var texture, out _));
        Assert.Equal((PictureDecoder.MaxSide, 2), (texture!.Width, texture.Height));
    }
}
