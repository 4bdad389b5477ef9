/*
 * Runs the web application inside the calling process, bound to the loopback address. StartAsync
 * is the way in: it turns the options into settings, builds the app, starts it and wraps it
 * together with the address it really listens on. The instance owns the app from then on, so the
 * caller has to dispose it.
 */
using System.Globalization;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Zelvo.Server.Hosting;

namespace Zelvo.Server;

/// <summary>A running game server. The desktop app starts one in-process on 127.0.0.1; disposing it stops it.</summary>
public sealed class ZelvoServer : IAsyncDisposable
{
    private readonly WebApplication app;

    private ZelvoServer(WebApplication app, string baseUrl)
    {
        this.app = app;
        BaseUrl = baseUrl;
    }

    /// <summary>"http://127.0.0.1:PORT", without a trailing slash.</summary>
    public string BaseUrl { get; }

    public IServiceProvider Services => app.Services;

    public static async Task<ZelvoServer> StartAsync(ZelvoServerOptions options, CancellationToken cancellationToken = default)
    {
        ArgumentNullException.ThrowIfNull(options);
        Directory.CreateDirectory(options.DataFolder);
        // Works on a copy, so the caller's dictionary stays unchanged. The "urls" entry replaces
        // one given under that key, which leaves Port in charge.
        var settings = new Dictionary<string, string?>(options.Settings)
        {
            ["urls"] = string.Create(CultureInfo.InvariantCulture, $"http://127.0.0.1:{options.Port}"),
        };
        // TryAdd lets a database path from the caller's settings win over the data folder's
        // default.
        settings.TryAdd("Storage:Database", Path.Combine(options.DataFolder, "zelvo.db"));

        var app = ServerApp.Build([], settings, options.TimeProvider, options.LoggerProvider);
        try
        {
            // The routes' request delegates are compiled on the first request; building them once beside Kestrel's
            // start readies that code before a player's first request arrives.
            var routesReady = Task.Run(() => BuildRoutes(app), cancellationToken);
            await app.StartAsync(cancellationToken).ConfigureAwait(false);
            // Awaited so that a failure while building routes fails the start and reaches the
            // disposal below.
            await routesReady.ConfigureAwait(false);
        }
        catch
        {
            await app.DisposeAsync().ConfigureAwait(false);
            throw;
        }

        // Read only after the start, because with port 0 the real port is not known earlier.
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()?.Addresses.FirstOrDefault()
            ?? throw new InvalidOperationException("The server did not report its address.");
        return new ZelvoServer(app, address.TrimEnd('/'));
    }

    private static void BuildRoutes(IEndpointRouteBuilder routes)
    {
        // Reading Endpoints is what makes a source build them; the value itself is not needed.
        foreach (var source in routes.DataSources.ToArray()) _ = source.Endpoints;
    }

    public async Task StopAsync(CancellationToken cancellationToken = default) =>
        await app.StopAsync(cancellationToken).ConfigureAwait(false);

    public async ValueTask DisposeAsync()
    {
        // The app is disposed even when stopping throws.
        try
        {
            await app.StopAsync().ConfigureAwait(false);
        }
        finally
        {
            await app.DisposeAsync().ConfigureAwait(false);
        }
    }
}
