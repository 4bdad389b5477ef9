namespace Zelvo.Server.Pictures;

/// <summary>
/// Addresses of the server's own pictures are kept relative ("/pictures/avatar/7.png") and given out with the base of
/// the request, so a server that moves (the embedded one takes a new port at every start) never hands out an old one.
/// </summary>
public static class PictureAddress
{
    private const string PicturesPath = "/pictures/";

    /// <summary>The form to store: the path for one of this server's pictures, else the address as given.</summary>
    public static string ToStored(string address, string baseUrl)
    {
        ArgumentNullException.ThrowIfNull(address);
        if (address.StartsWith(PicturesPath, StringComparison.Ordinal)) return address;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || !uri.AbsolutePath.StartsWith(PicturesPath, StringComparison.Ordinal)) return address;
        var own = Uri.TryCreate(baseUrl, UriKind.Absolute, out var b) && string.Equals(b.Authority, uri.Authority, StringComparison.OrdinalIgnoreCase);
        return own || uri.IsLoopback ? uri.PathAndQuery : address;
    }

    /// <summary>The address to give out; a stored address of an earlier run's loopback server is moved to this base too.</summary>
    public static string ToAnswer(string stored, string baseUrl)
    {
        ArgumentNullException.ThrowIfNull(stored);
        var relative = ToStored(stored, baseUrl);
        return relative.StartsWith(PicturesPath, StringComparison.Ordinal) ? baseUrl + relative : relative;
    }
}
