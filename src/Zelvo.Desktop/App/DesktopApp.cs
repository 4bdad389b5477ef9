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

        // Configuration, logging, the server and the font are readied on workers while the window opens.
        var starting = StartUp.Begin(options);
        CodeWarmUp.Start(typeof(ZelvoServer).Assembly, typeof(GameEntry).Assembly, typeof(GameHost).Assembly, typeof(DesktopApp).Assembly,
            typeof(Zelvo.Protocol.AESEncryption).Assembly);
        foreach (var job in WarmUp.Jobs) _ = Task.Run(job);
        var icons = Task.Run(WindowIcon.Paint);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Hidden until the kept size and position are applied; drawn at the display's pixel density.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow | ConfigFlags.HighDpiWindow);
        // The title is also the window's WM_CLASS, which the menu entry's StartupWMClass names.
        Raylib.InitWindow(StartWidth, StartHeight, Title);
        StartUp start;
        try
        {
            start = starting.GetAwaiter().GetResult();
        }
        catch (ConfigurationError e)
        {
            if (Raylib.IsWindowReady()) Raylib.CloseWindow();
            Console.Error.WriteLine($"Configuration error: {e.Message}");
            return ExitCode.BadUsage;
        }

        using var loggers = start.Loggers;
        var log = start.Log;
        try
        {
            return RunWithServer(options, start, icons);
        }
        catch (Exception e)
        {
            log.LogCritical(e, "The game stopped on an unexpected error");
            return ExitCode.Failure;
        }
        finally
        {
            StopServer(TakeStarted(start.ServerStart, log), log);
        }
    }

    private static int RunWithServer(CommandLineOptions options, StartUp start, Task<IReadOnlyList<Engine.Rendering.Texture>> icons)
    {
        var (config, game, loggers, log) = (start.Config, start.Game, start.Loggers, start.Log);
        var (settingsPath, contentRoot, serverStart) = (start.SettingsPath, start.ContentRoot, start.ServerStart);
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
        var font = new GlyphFont(start.FontStart.GetAwaiter().GetResult(), loggers.CreateLogger("Fonts"));
        var renderer = new RaylibRenderer(font, loggers.CreateLogger("Render"));
        var audio = new RaylibAudio(loggers.CreateLogger("Audio"));
        try
        {
            var platform = new Engine.Backend.Platform(renderer, new RaylibInput(loggers.CreateLogger("Input")), audio, system);
            // The game starts at once against the embedded server's promised address; its requests wait for the server.
            HttpMessageHandler? gate = null;
            if (serverStart is not null && start.ServerUrl is { } promised)
            {
                game.ServerUrl = promised;
                gate = new ServerGateHandler(serverStart, new Uri(promised));
                serverStart.ContinueWith(t => log.LogInformation("Embedded server at {Url}", t.Result.BaseUrl),
                    CancellationToken.None, TaskContinuationOptions.OnlyOnRanToCompletion, TaskScheduler.Default);
            }
            host = new GameHost(platform, new RealTimeSource(), new HostOptions { SettingsPath = settingsPath, ContentRoot = contentRoot, LoggerFactory = loggers, HttpHandler = gate });
            host.Clock.TargetFrameRate = DesktopConfiguration.FrameRate(config);
            var placement = new WindowPlacement(host.Settings, loggers.CreateLogger("Window"));
            placement.Restore(StartWidth / 2, StartHeight / 2);
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
            GameEntry.Start(host, game);
            log.LogInformation("Window {Width}x{Height} ready; settings in {Settings}", Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), settingsPath);
            exit = Loop(host, renderer, system, placement, serverStart, icons, options, Path.Combine(Path.GetDirectoryName(Path.GetFullPath(settingsPath))!, "screenshots"), log);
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

    private static int Loop(GameHost host, RaylibRenderer renderer, RaylibSystem system, WindowPlacement placement, Task<ZelvoServer>? serverStart,
        Task<IReadOnlyList<Engine.Rendering.Texture>> icons, CommandLineOptions options, string screenshotFolder, ILogger log)
    {
        // The icon is painted on a worker while the window opens; the frames do not wait for it.
        var iconApplied = false;
        var appliedRate = int.MinValue;
        var pause = new PauseTracker();
        var started = Stopwatch.GetTimestamp();
        long frames = 0;
        var mainReady = false;
        var meter = new FrameRateMeter(GameEntry.Config?.Level is not null);
        // The close box, a signal or the game's own quit: frames go on until the game has finished what must not be lost.
        var quitGuard = new QuitGuard(host);
        var quitAsked = false;
        while (true)
        {
            quitAsked |= Raylib.WindowShouldClose() || system.QuitRequested;
            if (quitAsked && quitGuard.ReadyToQuit()) break;
            if (serverStart is { IsFaulted: true })
            {
                log.LogError("The embedded server could not start: {Message}", serverStart.Exception!.GetBaseException().Message);
                return ExitCode.Failure;
            }
            // Until Main is up the frames are not paced: the loading steps advance per frame and nothing there
            // animates that the eye must follow, so a player waits for the server, not for the display.
            // A run with a frame limit keeps the pace, so that frame N stays the same moment for screenshots.
            var rate = mainReady || options.Frames is not null ? host.Clock.TargetFrameRate : 0;
            if (rate != appliedRate)
            {
                appliedRate = rate;
                renderer.TargetFrameRate = appliedRate;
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
            if (!iconApplied && icons.IsCompleted)
            {
                iconApplied = true;
                WindowIcon.Apply(icons.GetAwaiter().GetResult());
            }
            placement.Update();
            host.Frame();
            meter.Count(host);
            if (!mainReady && MainScreen.IsShown(host))
            {
                mainReady = true;
                log.LogInformation("Main screen ready after {Milliseconds} ms", StartupClock.MillisecondsSinceProcessStart());
            }
            if (last && !renderer.IsCapturePending) break;
            if (options.SettledFrames is { } settled && meter.Counted >= settled) break;
        }
        var seconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
        log.LogInformation("Ran {Frames} frames in {Seconds:0.00} s ({Rate:0.0} fps)", frames, seconds, frames / Math.Max(seconds, 1e-6));
        meter.Report(log, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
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
