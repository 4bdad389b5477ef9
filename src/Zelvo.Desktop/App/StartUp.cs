using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Logging;
using Zelvo.Desktop.Logging;
using Zelvo.Desktop.Platform;
using Zelvo.Desktop.Server;
using Zelvo.Desktop.Text;
using Zelvo.Game.App;
using Zelvo.Server;

namespace Zelvo.Desktop.App;

/// <summary>
/// Everything the game needs before its first frame that does not need the window: configuration, logging, the
/// embedded server's start and the font. <see cref="Begin"/> runs it on a worker thread while the window opens.
/// </summary>
internal sealed class StartUp
{
    private StartUp(IConfigurationRoot config, GameConfig game, ILoggerFactory loggers, string settingsPath, string contentRoot)
    {
        Config = config;
        Game = game;
        Loggers = loggers;
        Log = loggers.CreateLogger("Desktop");
        SettingsPath = settingsPath;
        ContentRoot = contentRoot;
    }

    public IConfigurationRoot Config { get; }
    public GameConfig Game { get; }

    /// <summary>The game's loggers; lines logged before the console and the log file are ready reach them once they are.</summary>
    public ILoggerFactory Loggers { get; }
    public ILogger Log { get; }
    public string SettingsPath { get; }
    public string ContentRoot { get; }

    /// <summary>The embedded server's address, known before it is up; null when a server address is configured.</summary>
    public string? ServerUrl { get; private set; }

    /// <summary>The embedded server coming up, or null when a server address is configured.</summary>
    public Task<ZelvoServer>? ServerStart { get; private set; }

    /// <summary>The font found and rasterised while the window opens; only its texture waits for the window.</summary>
    public Task<PreparedFont> FontStart { get; private set; } = null!;

    /// <summary>Starts the work on a worker thread; the task fails with a <see cref="ConfigurationError"/> on bad settings.</summary>
    public static Task<StartUp> Begin(CommandLineOptions options)
    {
        // The font needs nothing of the configuration: it starts first. No line waits for the loggers to be made.
        var made = new TaskCompletionSource<ILoggerFactory>(TaskCreationOptions.RunContinuationsAsynchronously);
        var loggers = new PendingLoggerFactory(made.Task);
        var font = PreparedFont.StartInBackground(ContentFolder, loggers.CreateLogger("Fonts"));
        // Sockets take a while to ready the first time; the embedded server's port is found beside the configuration.
        var port = Task.Run(EmbeddedServer.FreePort);
        return Task.Run(() =>
        {
            try
            {
                var start = Create(options, loggers, made, port);
                start.FontStart = font;
                return start;
            }
            catch
            {
                made.TrySetResult(Microsoft.Extensions.Logging.Abstractions.NullLoggerFactory.Instance);
                throw;
            }
        });
    }

    private static string ContentFolder => Path.Combine(AppContext.BaseDirectory, "content");

    private static StartUp Create(CommandLineOptions options, PendingLoggerFactory loggers, TaskCompletionSource<ILoggerFactory> made, Task<int> freePort)
    {
        IConfigurationRoot config;
        GameConfig game;
        try
        {
            config = DesktopConfiguration.Build(AppContext.BaseDirectory, options, Environment.GetEnvironmentVariable);
            game = DesktopConfiguration.BindGame(config);
        }
        catch (Exception e) when (e is FormatException or InvalidDataException or IOException)
        {
            throw new ConfigurationError(e.Message, e);
        }
        // The server needs only the configuration; it starts at once and binds its loggers when they are made.
        var dataDir = options.DataDir ?? config["Desktop:DataDir"];
        var logFolder = LogLocation.Resolve(dataDir, Environment.GetEnvironmentVariable);
        _ = Task.Run(() => LoggerFactory.Create(b => b
            .AddConfiguration(config.GetSection("Logging"))
            .AddSimpleConsole(o =>
            {
                o.SingleLine = true;
                o.TimestampFormat = "HH:mm:ss.fff ";
            })
            .AddProvider(new Serilog.Extensions.Logging.SerilogLoggerProvider(LogFile.Open(logFolder), dispose: true))))
            .ContinueWith(t =>
            {
                if (t.IsCompletedSuccessfully) made.TrySetResult(t.Result);
                else made.TrySetException(t.Exception!.InnerExceptions);
            }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        string? dataFolder = null;
        string? serverUrl = null;
        Task<ZelvoServer>? serverStart = null;
        if (game.ServerUrl is null)
        {
            dataFolder = DataLocation.Resolve(dataDir, Environment.GetEnvironmentVariable);
            game.ServerIdentity = "embedded:" + Path.GetFullPath(dataFolder);
            var port = freePort.GetAwaiter().GetResult();
            serverUrl = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"http://127.0.0.1:{port}");
            serverStart = EmbeddedServer.StartInBackground(dataFolder, game.ProtocolKey, loggers, port);
        }
        var start = new StartUp(config, game, loggers,
            SettingsLocation.Resolve(dataDir, Environment.GetEnvironmentVariable),
            ContentFolder)
        {
            ServerStart = serverStart,
            ServerUrl = serverUrl,
        };
        start.Log.LogInformation("Zelvo {Version} from {Folder}; log files in {LogFolder}", game.AppVersion, AppContext.BaseDirectory, logFolder);
        if (dataFolder is not null) start.Log.LogInformation("Starting the embedded server; player data in {Folder}", dataFolder);
        if (!DesktopConfiguration.IsUsableKey(game.ProtocolKey))
        {
            start.Log.LogWarning("Protocol:Key is not 16 printable ASCII characters; requests to the server will fail");
        }
        return start;
    }
}
