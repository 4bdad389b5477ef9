namespace Zelvo.Desktop.Platform;

/// <summary>Which addresses may be handed to the desktop's opener: absolute http and https with a host.</summary>
internal static class UrlPolicy
{
    public static bool TryAccept(string? url, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(url)) return false;
        // An opener may treat a leading dash as an option, and control characters have no place in an address.
        if (url.Any(char.IsControl) || url.Contains(' ', StringComparison.Ordinal) || url.StartsWith('-')) return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(parsed.Host)) return false;
        uri = parsed;
        return true;
    }
}
