using System.Diagnostics;
using System.Runtime.InteropServices;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Logging;
using Raylib_cs;
using Zelvo.Desktop.Audio;
using Zelvo.Desktop.Input;
using Zelvo.Desktop.Platform;
using Zelvo.Desktop.Rendering;
using Zelvo.Desktop.Server;
using Zelvo.Desktop.Text;
using Zelvo.Engine.Backend;
using Zelvo.Engine.Hosting;
using Zelvo.Game.App;
using Zelvo.Server;

namespace Zelvo.Desktop.App;

/// <summary>The executable: options, configuration, the window and its backend, and the frame loop.</summary>
internal static class DesktopApp
{
    public const int StartWidth = 540;
    public const int StartHeight = 960;
    public const string Title = "Zelvo";

    public static int Run(string[] args)
    {
        var options = CommandLineOptions.Parse(args, out var error);
        if (error is not null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(CommandLineOptions.Usage);
            return ExitCode.BadUsage;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLineOptions.Usage);
            return ExitCode.Success;
        }
        if (!DisplayCheck.HasDisplay(Environment.GetEnvironmentVariable))
        {
            Console.Error.WriteLine(DisplayCheck.Message);
            return ExitCode.Failure;
        }

        IConfigurationRoot config;
        GameConfig game;
        try
        {
            config = DesktopConfiguration.Build(AppContext.BaseDirectory, options, Environment.GetEnvironmentVariable);
            game = DesktopConfiguration.BindGame(config);
        }
        catch (Exception e) when (e is FormatException or InvalidDataException or IOException)
        {
            Console.Error.WriteLine($"Configuration error: {e.Message}");
            return ExitCode.BadUsage;
        }

        using var loggers = LoggerFactory.Create(b => b
            .AddConfiguration(config.GetSection("Logging"))
            .AddSimpleConsole(o =>
            {
                o.SingleLine = true;
                o.TimestampFormat = "HH:mm:ss.fff ";
            }));
        var log = loggers.CreateLogger("Desktop");
        log.LogInformation("Zelvo {Version} from {Folder}", game.AppVersion, AppContext.BaseDirectory);
        if (!DesktopConfiguration.IsUsableKey(game.ProtocolKey))
        {
            log.LogWarning("Protocol:Key is not 16 printable ASCII characters; requests to the server will fail");
        }
        try
        {
            return RunWindow(options, config, game, loggers, log);
        }
        catch (Exception e)
        {
            log.LogCritical(e, "The game stopped on an unexpected error");
            return ExitCode.Failure;
        }
    }

    private static int RunWindow(CommandLineOptions options, IConfiguration config, GameConfig game, ILoggerFactory loggers, ILogger log)
    {
        var dataDir = options.DataDir ?? config["Desktop:DataDir"];
        var settingsPath = SettingsLocation.Resolve(dataDir, Environment.GetEnvironmentVariable);
        var contentRoot = Path.Combine(AppContext.BaseDirectory, "content");

        // The server starts first and builds while the window opens; the game waits for its address only at the end.
        Task<ZelvoServer>? serverStart = null;
        if (game.ServerUrl is null)
        {
            var dataFolder = DataLocation.Resolve(dataDir, Environment.GetEnvironmentVariable);
            serverStart = EmbeddedServer.StartInBackground(dataFolder, game.ProtocolKey, loggers);
            log.LogInformation("Starting the embedded server; player data in {Folder}", dataFolder);
        }
        ZelvoServer? server = null;
        try
        {
            return RunWithServer(options, config, game, loggers, log, settingsPath, contentRoot, serverStart, s => server = s);
        }
        finally
        {
            StopServer(server ?? TakeStarted(serverStart, log), log);
        }
    }

    private static int RunWithServer(
        CommandLineOptions options, IConfiguration config, GameConfig game, ILoggerFactory loggers, ILogger log,
        string settingsPath, string contentRoot, Task<ZelvoServer>? serverStart, Action<ZelvoServer> started)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(StartWidth, StartHeight, Title);
        if (!Raylib.IsWindowReady())
        {
            log.LogError("The window could not be opened");
            return ExitCode.Failure;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(StartWidth / 2, StartHeight / 2);

        var system = new RaylibSystem(loggers.CreateLogger("System"));
        using var quitOnSignal = QuitOnSignals(system);
        using var screenshotOnSignal = PosixSignalRegistration.Create(ScreenshotSignal, context =>
        {
            context.Cancel = true;
            s_screenshotRequested = true;
        });
        var exit = ExitCode.Success;
        GameHost? host = null;
        var font = new GlyphFont(FontLocator.Find(log), CodepointSeed.Build(contentRoot), loggers.CreateLogger("Fonts"));
        var renderer = new RaylibRenderer(font, loggers.CreateLogger("Render"));
        var audio = new RaylibAudio(loggers.CreateLogger("Audio"));
        try
        {
            var platform = new Engine.Backend.Platform(renderer, new RaylibInput(loggers.CreateLogger("Input")), audio, system);
            host = new GameHost(platform, new RealTimeSource(), new HostOptions { SettingsPath = settingsPath, ContentRoot = contentRoot, LoggerFactory = loggers });
            host.Clock.TargetFrameRate = DesktopConfiguration.FrameRate(config);
            if (serverStart is not null)
            {
                ZelvoServer server;
                try
                {
                    server = serverStart.GetAwaiter().GetResult();
                }
                catch (Exception e) when (e is InvalidOperationException or IOException or Microsoft.Data.Sqlite.SqliteException)
                {
                    log.LogError("The embedded server could not start: {Message}", e.Message);
                    return ExitCode.Failure;
                }
                started(server);
                game.ServerUrl = server.BaseUrl;
                log.LogInformation("Embedded server at {Url}", server.BaseUrl);
            }
            GameEntry.Start(host, game);
            log.LogInformation("Window {Width}x{Height} ready; settings in {Settings}", Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), settingsPath);
            exit = Loop(host, renderer, system, options, Path.Combine(Path.GetDirectoryName(Path.GetFullPath(settingsPath))!, "screenshots"), log);
            GameEntry.Shutdown(Console.Out);
        }
        finally
        {
            // Whatever happened in the loop, what the player did so far is kept.
            host?.Settings.Flush();
            host?.Dispose();
            // GPU and audio resources go before the window that owns their context.
            audio.Dispose();
            renderer.Dispose();
            font.Dispose();
            Raylib.CloseWindow();
        }
        return exit;
    }

    // A start that finished after the window had failed still has to be stopped.
    private static ZelvoServer? TakeStarted(Task<ZelvoServer>? serverStart, ILogger log)
    {
        if (serverStart is null) return null;
        try
        {
            return serverStart.GetAwaiter().GetResult();
        }
        catch (Exception e)
        {
            log.LogDebug(e, "The embedded server had not started");
            return null;
        }
    }

    /// <summary>Stops the server: requests in flight finish, the database is closed and its journal written back.</summary>
    private static void StopServer(ZelvoServer? server, ILogger log)
    {
        if (server is null) return;
        server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        log.LogInformation("Embedded server stopped");
    }

    private static int Loop(GameHost host, RaylibRenderer renderer, RaylibSystem system, CommandLineOptions options, string screenshotFolder, ILogger log)
    {
        var appliedRate = int.MinValue;
        var pause = new PauseTracker();
        var started = Stopwatch.GetTimestamp();
        long frames = 0;
        var mainReady = false;
        while (!Raylib.WindowShouldClose() && !system.QuitRequested)
        {
            if (host.Clock.TargetFrameRate != appliedRate)
            {
                appliedRate = host.Clock.TargetFrameRate;
                Raylib.SetTargetFPS(appliedRate > 0 ? appliedRate : 0);
            }
            if (pause.Update(Raylib.IsWindowFocused(), Raylib.IsWindowMinimized()) is { } paused) host.SetPaused(paused);
            frames++;
            var last = options.Frames is { } limit && frames >= limit;
            if (last && options.ScreenshotPath is not null)
            {
                // The picture is of a scene that has finished loading, judged as the frame is drawn, not of a
                // transition that frame N fell on; past the limit it is taken as it stands.
                var requested = options.Frames!.Value;
                if (frames == requested) renderer.CaptureWhen(options.ScreenshotPath, () => SceneSettling.IsSettled(host));
                else if (frames == requested + SceneSettling.MaxExtraFrames)
                {
                    log.LogWarning("The scene did not settle within {Frames} frames; taking the screenshot anyway", SceneSettling.MaxExtraFrames);
                    renderer.CaptureNextFrame(options.ScreenshotPath);
                }
            }
            if (!last && (Raylib.IsKeyPressed(KeyboardKey.F12) || s_screenshotRequested))
            {
                s_screenshotRequested = false;
                CaptureOnRequest(renderer, screenshotFolder, frames);
            }
            host.Frame();
            if (!mainReady && MainScreen.IsShown(host))
            {
                mainReady = true;
                log.LogInformation("Main screen ready after {Milliseconds} ms", StartupClock.MillisecondsSinceProcessStart());
            }
            if (last && !renderer.IsCapturePending) break;
        }
        var seconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
        log.LogInformation("Ran {Frames} frames in {Seconds:0.00} s ({Rate:0.0} fps)", frames, seconds, frames / Math.Max(seconds, 1e-6));
        return renderer.CaptureSucceeded == false ? ExitCode.Failure : ExitCode.Success;
    }

    // SIGUSR1: a screenshot asked for from outside the window, by a recording script or a test.
    private static readonly PosixSignal ScreenshotSignal = (PosixSignal)10;
    private static volatile bool s_screenshotRequested;

    // F12 keeps a picture of the window beside the settings, for players and for recordings.
    private static void CaptureOnRequest(RaylibRenderer renderer, string folder, long frame)
    {
        Directory.CreateDirectory(folder);
        renderer.CaptureNextFrame(Path.Combine(folder, "zelvo-" + frame.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".png"));
    }

    private static Registrations QuitOnSignals(RaylibSystem system)
    {
        void Quit(PosixSignalContext context)
        {
            context.Cancel = true;
            system.RequestQuit();
        }
        return new Registrations(
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, Quit),
            PosixSignalRegistration.Create(PosixSignal.SIGINT, Quit));
    }

    private sealed class Registrations(params IDisposable[] items) : IDisposable
    {
        public void Dispose()
        {
            foreach (var item in items) item.Dispose();
        }
    }
}
