using Microsoft.Extensions.Logging;

namespace Zelvo.Game.Platform;

/// <summary>The analytics service's desktop stand-in: it is started with its key and channel and writes its events to the log.</summary>
public static class DesktopAnalytics
{
    private static AnalyticsState State => App.PerHost.State<AnalyticsState>();

    public static bool IsStarted => State.Logger is not null;

    public static string Channel => State.Channel;

    /// <summary>The service's own diagnostic lines (debug level); the game switches them off.</summary>
    public static bool LogEnabled => State.LogEnabled;

    public static void Start(ILoggerFactory loggers, string appKey, string channel)
    {
        ArgumentNullException.ThrowIfNull(loggers);
        var state = State;
        state.Logger = loggers.CreateLogger("Analytics");
        state.Channel = channel ?? "";
        if (!IsUsableKey(appKey))
        {
            state.Logger.LogWarning("Analytics:Key is not 24 hexadecimal characters; events are logged only");
        }
        Event("app_start");
    }

    public static void SetLogEnabled(bool enabled)
    {
        var state = State;
        state.LogEnabled = enabled;
        if (enabled) state.Logger?.LogDebug("Analytics: diagnostic lines on");
    }

    public static void Event(string name)
    {
        var logger = State.Logger;
        if (logger is null || !logger.IsEnabled(LogLevel.Information)) return;
        logger.LogInformation("Analytics event {Event} (channel {Channel})", name, Channel);
    }

    public static bool IsUsableKey(string? key) => key is { Length: 24 } && key.All(char.IsAsciiHexDigit);
}
