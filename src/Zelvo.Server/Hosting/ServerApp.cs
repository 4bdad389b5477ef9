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
    public const string SettingsFile = "zelvo-server.appsettings.json";

    public static WebApplication Build(string[] args, IDictionary<string, string?>? overrides = null, TimeProvider? time = null, ILoggerProvider? loggerProvider = null)
    {
        var builder = WebApplication.CreateBuilder(new WebApplicationOptions
        {
            Args = args,
            ContentRootPath = AppContext.BaseDirectory,
            EnvironmentName = Environments.Production,
        });
        AddSettings(builder.Configuration, args, overrides);
        if (loggerProvider is not null)
        {
            builder.Logging.ClearProviders();
            builder.Logging.AddProvider(loggerProvider);
        }

        var serverSettings = builder.Configuration.GetSection("Server").Get<ServerSettings>() ?? new ServerSettings();
        builder.Services.Configure<ProtocolSettings>(builder.Configuration.GetSection("Protocol"));
        builder.Services.Configure<OperatorSettings>(builder.Configuration.GetSection("Operator"));
        builder.Services.Configure<AuthSettings>(builder.Configuration.GetSection("Auth"));
        var facebook = builder.Configuration.GetSection("Facebook").Get<FacebookSettings>() ?? new FacebookSettings();
        // Without Facebook:SigningKey the stand-in's key is the one kept in the database, shared by every instance on it.
        var storage = StorageSettings.From(builder.Configuration);
        var sqliteFile = storage.Provider.Trim().Equals(StorageSettings.Sqlite, StringComparison.OrdinalIgnoreCase) || string.IsNullOrWhiteSpace(storage.Provider) ? storage.DatabaseFile : null;
        builder.Services.AddSingleton(sp => new FacebookTokenSigner(
            FacebookSigningKey.LoadAsync(facebook, sp.GetRequiredService<IGameStore>(), sqliteFile).GetAwaiter().GetResult(), facebook.TokenMinutes));
        builder.Services.AddSingleton<IFacebookVerifier, StandInFacebookVerifier>();
        builder.Services.AddSingleton(serverSettings);
        builder.Services.AddSingleton(time ?? TimeProvider.System);
        builder.Services.AddSingleton(sp => new GameClock(sp.GetRequiredService<TimeProvider>(), FindZone(serverSettings.TimeZone)));
        builder.Services.AddSingleton(EconomyLoader.Load(builder.Configuration["Economy:File"]));
        // Opened once at start, before the first request; the host has no request context yet to block.
        builder.Services.AddSingleton(_ => GameStoreFactory.OpenAsync(builder.Configuration).GetAwaiter().GetResult());
        builder.Services.AddSingleton<GameServices>();
        builder.Services.AddSingleton(sp => new RequestLog(serverSettings, sp.GetRequiredService<TimeProvider>(), sp.GetRequiredService<ILogger<RequestLog>>(),
            HandlerCatalog.All.Select(h => h.Path)));
        builder.Services.AddSingleton<RequestPipeline>();
        builder.Services.AddSingleton<PictureCache>();
        RateLimitSetup.Add(builder.Services, builder.Configuration.GetSection("Limits").Get<LimitSettings>() ?? new LimitSettings());
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = Math.Max(serverSettings.MaxBodyBytes, serverSettings.MaxUploadBytes + (64 * 1024));
            kestrel.Limits.RequestHeadersTimeout = TimeSpan.FromSeconds(15);
            kestrel.Limits.MaxConcurrentConnections = serverSettings.MaxConnections > 0 ? serverSettings.MaxConnections : null;
            kestrel.Limits.KeepAliveTimeout = TimeSpan.FromSeconds(Math.Max(1, serverSettings.KeepAliveSeconds));
        });

        builder.Services.Configure<ForwardedHeadersOptions>(options => TrustedProxies.Configure(options, serverSettings.TrustedProxies));

        var app = builder.Build();
        CheckKey(app.Services.GetRequiredService<IOptions<ProtocolSettings>>().Value.Key);
        app.Services.GetRequiredService<IGameStore>(); // opens and migrates the database before the first request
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

    /// <summary>The variable naming the operator's own settings file (a service install: /etc/zelvo/server.json).</summary>
    public const string OperatorSettingsVariable = "ZELVO_SETTINGS_FILE";

    /// <summary>
    /// The settings file shipped beside the server, the operator's file named by ZELVO_SETTINGS_FILE (kept across
    /// upgrades, reloaded on change like the shipped one), then ZELVO_* variables, the command line and in-process overrides.
    /// </summary>
    public static void AddSettings(IConfigurationBuilder configuration, string[] args, IDictionary<string, string?>? overrides)
    {
        configuration.Sources.Clear();
        configuration.AddJsonFile(Path.Combine(AppContext.BaseDirectory, SettingsFile), optional: true, reloadOnChange: overrides is null);
        if (Environment.GetEnvironmentVariable(OperatorSettingsVariable) is { Length: > 0 } operatorFile)
        {
            configuration.AddJsonFile(Path.GetFullPath(operatorFile), optional: true, reloadOnChange: overrides is null);
        }
        configuration.AddEnvironmentVariables("ZELVO_");
        configuration.AddCommandLine(args);
        if (overrides is not null)
        {
            configuration.AddInMemoryCollection(overrides);
        }
    }

    private static void CheckKey(string key)
    {
        if (System.Text.Encoding.UTF8.GetByteCount(key ?? string.Empty) != 16)
        {
            throw new InvalidOperationException("Protocol:Key must be 16 bytes of UTF-8 text, the same key as the game's.");
        }

        _ = AESEncryption.Encrypt(key!, string.Empty);
    }

    private static TimeZoneInfo FindZone(string id) =>
        string.IsNullOrWhiteSpace(id) || id.Equals("UTC", StringComparison.OrdinalIgnoreCase) ? TimeZoneInfo.Utc : TimeZoneInfo.FindSystemTimeZoneById(id);
}
