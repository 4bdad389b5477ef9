namespace Zelvo.Server.Pages;

/// <summary>Recognises uploaded pictures by their signature, not by the name or type the browser claims.</summary>
public static class PictureFormat
{
    public static string? Detect(ReadOnlySpan<byte> bytes)
    {
        if (bytes.StartsWith((ReadOnlySpan<byte>)[0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]) && bytes.Length > 33)
        {
            return PictureHeader.Png;
        }

        if (bytes.StartsWith((ReadOnlySpan<byte>)[0xFF, 0xD8, 0xFF]) && bytes.Length > 4)
        {
            return PictureHeader.Jpeg;
        }

        return null;
    }

    /// <summary>
    /// The picture type the browser says it sent, by its content type, else by the file name; null when it names
    /// none of the two (a generic type, no name), which leaves the signature to judge alone.
    /// </summary>
    public static string? Claimed(string? contentType, string? fileName)
    {
        var type = (contentType ?? string.Empty).Split(';')[0].Trim().ToLowerInvariant();
        switch (type)
        {
            case "image/png" or "image/x-png":
                return PictureHeader.Png;
            case "image/jpeg" or "image/jpg" or "image/pjpeg":
                return PictureHeader.Jpeg;
            case "" or "application/octet-stream":
                break;
            default:
                return type;
        }

        return Path.GetExtension(fileName ?? string.Empty).ToLowerInvariant() switch
        {
            ".png" => PictureHeader.Png,
            ".jpg" or ".jpeg" or ".jpe" => PictureHeader.Jpeg,
            "" => null,
            var other => other,
        };
    }
}
