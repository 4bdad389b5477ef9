namespace Zelvo.Server.Hosting;

/// <summary>Section "Server": request limits, the day's time zone and the address pictures are served from.</summary>
public sealed class ServerSettings
{
    public string TimeZone { get; set; } = "UTC";

    /// <summary>Base URL written into picture and page addresses; empty means the address the request came to.</summary>
    public string PublicBaseUrl { get; set; } = string.Empty;

    /// <summary>
    /// Addresses (or networks, "10.0.0.0/8") of the balancers whose X-Forwarded-Host, -Proto and -For are believed,
    /// comma-separated; loopback always is. Headers from anyone else are ignored.
    /// </summary>
    public string TrustedProxies { get; set; } = string.Empty;

    /// <summary>"summary" (one line a path every <see cref="RequestLogSeconds"/>), "every" (a line a request) or "off".</summary>
    public string RequestLog { get; set; } = "summary";

    public int RequestLogSeconds { get; set; } = 10;

    public int MaxBodyBytes { get; set; } = 64 * 1024;
    public int MaxParamChars { get; set; } = 32 * 1024;
    public int MaxJsonDepth { get; set; } = 8;
    public int MaxUploadBytes { get; set; } = 2 * 1024 * 1024;

    /// <summary>The widest and tallest uploaded picture kept, read from its header.</summary>
    public int MaxPictureSide { get; set; } = 4096;

    /// <summary>Kestrel's cap on open connections (0: none); connections past it are closed at once.</summary>
    public int MaxConnections { get; set; } = 10_000;

    /// <summary>How long an idle kept-alive connection stays open; longer than nginx's upstream keep-alive (60 s), so nginx closes first.</summary>
    public int KeepAliveSeconds { get; set; } = 75;

    /// <summary>Uploads one WeChat upload link accepts before it is spent.</summary>
    public int UploadsPerTicket { get; set; } = 3;
}
