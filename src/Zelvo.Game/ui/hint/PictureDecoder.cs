/*
 * Checks downloaded bytes from the cheapest test to the dearest: length, leading signature, the
 * dimensions in the header, and only then the full decode. A refusal returns false with a null
 * texture and a reason in problem, which GetUrlImage logs; the texture is set only on success.
 */
using StbImageSharp;
using Zelvo.Engine.Rendering;

namespace Zelvo.Game.Ui.Hint;

/// <summary>Turns downloaded PNG or JPEG bytes into a texture, refusing what is too large to show.</summary>
public static class PictureDecoder
{
    public const int MaxBytes = 8 * 1024 * 1024;
    /// <summary>
    /// Caps the decoded size too: 4096 x 4096 pixels at 4 bytes each take 64 MiB.
    /// </summary>
    public const int MaxSide = 4096;

    public static bool TryDecode(byte[] bytes, out Texture? texture, out string problem)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        texture = null;
        if (bytes.Length > MaxBytes)
        {
            problem = "picture too large";
            return false;
        }
        if (!IsPng(bytes) && !IsJpeg(bytes))
        {
            problem = "not a PNG or JPEG picture";
            return false;
        }
        try
        {
            // Read the size first: a small file may claim a huge picture.
            var info = ImageInfo.FromStream(new MemoryStream(bytes, writable: false));
            // A null info, for a header that can't be read, is refused here as well.
            if (info is not { } size || size.Width <= 0 || size.Height <= 0 || size.Width > MaxSide || size.Height > MaxSide)
            {
                problem = "picture size out of range";
                return false;
            }
            // Four channels are forced whatever the file holds, so Data has width * height * 4
            // bytes.
            var image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            texture = new Texture(image.Width, image.Height, image.Data);
            problem = "";
            return true;
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException or IOException or NullReferenceException)
        {
            problem = "undecodable picture: " + e.Message;
            return false;
        }
    }

    private static bool IsPng(byte[] b) => b.Length > 8 && b[0] == 0x89 && b[1] == 0x50 && b[2] == 0x4E && b[3] == 0x47;

    private static bool IsJpeg(byte[] b) => b.Length > 3 && b[0] == 0xFF && b[1] == 0xD8 && b[2] == 0xFF;
}
