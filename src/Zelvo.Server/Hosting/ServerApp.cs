using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.Extensions.Options;
using Zelvo.Protocol;
using Zelvo.Server.Economy;
using Zelvo.Server.Facebook;
using Zelvo.Server.Limits;
using Zelvo.Server.Logging;
using Zelvo.Server.Pages;
using Zelvo.Server.Pictures;
using Zelvo.Server.Requests;
using Zelvo.Server.Storage;

namespace Zelvo.Server.Hosting;

/// <summary>Builds the web application: settings, services, limits and every route.</summary>
public static class ServerApp
{
    public static WebApplication Build(string[] args, IDictionary<string, string?>? overrides = null, TimeProvider? time = null, ILoggerProvider? loggerProvider = null)
    {
        // The slim host: no IIS, HTTP/3 or HTTPS set-up (TLS ends at the balancer), and no regex route constraints.
        // The shipped economy file needs no settings: it is read while the host is made.
        var shippedEconomy = EconomyLoader.ReadShippedAsync();
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions
        {
            // The host's own settings sources are replaced below (SettingsSources), so they need no file watch.
            Args = [.. args, "--hostBuilder:reloadConfigOnChange=false"],
            ContentRootPath = AppContext.BaseDirectory,
            EnvironmentName = Environments.Production,
        });
        var watch = new SettingsFileWatch();
        SettingsSources.Add(builder.Configuration, args, overrides, watch);
        if (loggerProvider is not null)
        {
            builder.Logging.ClearProviders();
            builder.Logging.AddProvider(loggerProvider);
        }

        // A start that fails (a port taken) is told in one line by the entry point; the host's own report of it is a
        // stack trace. Nothing of this server runs as a background service whose faults this would hide.
        builder.Logging.AddFilter("Microsoft.Extensions.Hosting.Internal.Host", LogLevel.Critical);
        var settings = SettingsCheck.Run(builder.Configuration, shippedEconomy);
        var serverSettings = settings.Server;
        builder.Services.Configure<ProtocolSettings>(builder.Configuration.GetSection("Protocol"));
        builder.Services.AddSingleton(watch);
        builder.Services.AddSingleton<LiveOperatorSettings>();
        builder.Services.Configure<AuthSettings>(builder.Configuration.GetSection("Auth"));
        var facebook = settings.Facebook;
        // Without Facebook:SigningKey the stand-in's key is the one kept in the database, shared by every instance on it.
        var storage = settings.Storage;
        var sqliteFile = storage.Provider.Trim().Equals(StorageSettings.Sqlite, StringComparison.OrdinalIgnoreCase) || string.IsNullOrWhiteSpace(storage.Provider) ? storage.DatabaseFile : null;
        builder.Services.AddSingleton(sp => new FacebookTokenSigner(
            FacebookSigningKey.LoadAsync(facebook, sp.GetRequiredService<IGameStore>(), sqliteFile).GetAwaiter().GetResult(), facebook.TokenMinutes));
        builder.Services.AddSingleton<IFacebookVerifier, StandInFacebookVerifier>();
        builder.Services.AddSingleton(serverSettings);
        builder.Services.AddSingleton(time ?? TimeProvider.System);
        builder.Services.AddSingleton(sp => new GameClock(sp.GetRequiredService<TimeProvider>(), settings.Zone));
        builder.Services.AddSingleton(settings.Economy);
        // Opened once at start, before the first request, beside the host's build: the settings are good, and nothing
        // before the store's first use below needs the database. The host has no request context yet to block.
        var storeOpening = Task.Run(() => GameStoreFactory.OpenAsync(builder.Configuration));
        builder.Services.AddSingleton(_ => storeOpening.GetAwaiter().GetResult());
        builder.Services.AddSingleton<GameServices>();
        builder.Services.AddSingleton(sp => new RequestLog(serverSettings, sp.GetRequiredService<TimeProvider>(), sp.GetRequiredService<ILogger<RequestLog>>(),
            HandlerCatalog.All.Select(h => h.Path)));
        builder.Services.AddSingleton<RequestPipeline>();
        builder.Services.AddSingleton<PictureCache>();
        RateLimitSetup.Add(builder.Services, settings.Limits);
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = Math.Max(serverSettings.MaxBodyBytes, serverSettings.MaxUploadBytes + (64 * 1024));
            kestrel.Limits.RequestHeadersTimeout = TimeSpan.FromSeconds(15);
            kestrel.Limits.MaxConcurrentConnections = serverSettings.MaxConnections > 0 ? serverSettings.MaxConnections : null;
            kestrel.Limits.KeepAliveTimeout = TimeSpan.FromSeconds(Math.Max(1, serverSettings.KeepAliveSeconds));
        });

        builder.Services.Configure<ForwardedHeadersOptions>(options => TrustedProxies.Configure(options, serverSettings.TrustedProxies));

        WebApplication app;
        try
        {
            app = builder.Build();
            _ = AESEncryption.Encrypt(app.Services.GetRequiredService<IOptions<ProtocolSettings>>().Value.Key, string.Empty);
            app.Services.GetRequiredService<LiveOperatorSettings>();
        }
        catch
        {
            // The store opening beside the build is nobody's yet: it is closed, not left open.
            _ = storeOpening.ContinueWith(t => t.Result.DisposeAsync().AsTask(), CancellationToken.None,
                TaskContinuationOptions.OnlyOnRanToCompletion, TaskScheduler.Default);
            throw;
        }

        app.Services.GetRequiredService<IGameStore>(); // the database opened and migrated before the first request
        app.Services.GetRequiredService<FacebookTokenSigner>(); // and reads (or makes) the shared signing key
        app.Services.GetRequiredService<RequestLog>(); // a wrong Server:RequestLog stops the start

        // Behind the balancer, picture and page addresses take the host, port and scheme the player used. The list of
        // trusted balancers is read now, so that a wrong entry stops the start.
        _ = app.Services.GetRequiredService<IOptions<ForwardedHeadersOptions>>().Value;
        app.UseForwardedHeaders();
        // After the forwarded headers: behind a trusted balancer the limits count the player's address, not the balancer's.
        app.UseRateLimiter();
        var pipeline = app.Services.GetRequiredService<RequestPipeline>();
        foreach (var handler in HandlerCatalog.All)
        {
            var route = app.MapPost(handler.Path, (HttpContext http) => pipeline.HandleAsync(http, handler));
            if (handler.Path == NetworkCommunicationURL.INTERFACE_SUER_EXCHANGEWAYS)
            {
                route.RequireRateLimiting(RateLimits.TicketsOfAddress); // each view hands out an upload ticket
            }
        }

        PictureRoutes.Map(app);
        FacebookIdentityRoutes.Map(app);
        PageRoutes.Map(app);
        var readyLog = app.Services.GetRequiredService<ILoggerFactory>().CreateLogger("Zelvo.Server");
        app.Lifetime.ApplicationStarted.Register(() =>
        {
            if (readyLog.IsEnabled(LogLevel.Information))
            {
                ServerLog.Ready(readyLog, string.Join(", ", app.Urls));
            }
        });
        return app;
    }
}
