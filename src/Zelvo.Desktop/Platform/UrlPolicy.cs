namespace Zelvo.Desktop.Platform;

/// <summary>
/// Which addresses may be handed to the desktop's opener: absolute http and https with a host, and mailto with one
/// address (the mail client).
/// </summary>
internal static class UrlPolicy
{
    public static bool TryAccept(string? url, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(url)) return false;
        // An opener may treat a leading dash as an option, and control characters have no place in an address.
        if (url.Any(char.IsControl) || url.Contains(' ', StringComparison.Ordinal) || url.StartsWith('-')) return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var parsed)) return false;
        var accepted = parsed.Scheme switch
        {
            "http" or "https" => !string.IsNullOrEmpty(parsed.Host),
            "mailto" => IsOneAddress(parsed),
            _ => false,
        };
        if (!accepted) return false;
        uri = parsed;
        return true;
    }

    // mailto:name@host, with an optional ?subject=...: one recipient with a host, nothing the opener could read as more.
    private static bool IsOneAddress(Uri mailto)
    {
        var recipient = mailto.OriginalString["mailto:".Length..].Split('?', 2)[0];
        var at = recipient.IndexOf('@', StringComparison.Ordinal);
        return at > 0 && at == recipient.LastIndexOf('@') && at < recipient.Length - 1
            && !recipient.Contains(',', StringComparison.Ordinal) && !string.IsNullOrEmpty(mailto.Host);
    }
}
