using Microsoft.Extensions.Logging;

namespace Zelvo.Engine.Hosting;

/// <summary>Where a host keeps its settings and finds its content, and how it logs.</summary>
public sealed class HostOptions
{
    public string? SettingsPath { get; init; }

    public string? ContentRoot { get; init; }

    public ILoggerFactory? LoggerFactory { get; init; }

    /// <summary>Replaces the HTTP handler (tests, proxies).</summary>
    public HttpMessageHandler? HttpHandler { get; init; }
}
