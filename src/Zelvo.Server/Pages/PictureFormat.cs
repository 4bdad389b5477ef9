namespace Zelvo.Server.Pages;

/// <summary>Recognises uploaded pictures by their signature, not by the name or type the browser claims.</summary>
public static class PictureFormat
{
    public static string? Detect(ReadOnlySpan<byte> bytes)
    {
        if (bytes.StartsWith((ReadOnlySpan<byte>)[0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]) && bytes.Length > 33)
        {
            return "image/png";
        }

        if (bytes.StartsWith((ReadOnlySpan<byte>)[0xFF, 0xD8, 0xFF]) && bytes.Length > 4)
        {
            return "image/jpeg";
        }

        return null;
    }
}
