using Microsoft.Extensions.Logging;

namespace Zelvo.Game.Platform;

/// <summary>The analytics service's desktop stand-in: it is started with its key and channel and writes its events to the log.</summary>
public static class DesktopAnalytics
{
    private static ILogger? s_logger;

    public static bool IsStarted => s_logger is not null;

    public static string Channel { get; private set; } = "";

    /// <summary>The service's own diagnostic lines (debug level); the game switches them off.</summary>
    public static bool LogEnabled { get; private set; } = true;

    public static void Start(ILoggerFactory loggers, string appKey, string channel)
    {
        ArgumentNullException.ThrowIfNull(loggers);
        s_logger = loggers.CreateLogger("Analytics");
        Channel = channel ?? "";
        if (!IsUsableKey(appKey))
        {
            s_logger.LogWarning("Analytics:Key is not 24 hexadecimal characters; events are logged only");
        }
        Event("app_start");
    }

    public static void SetLogEnabled(bool enabled)
    {
        LogEnabled = enabled;
        if (enabled) s_logger?.LogDebug("Analytics: diagnostic lines on");
    }

    public static void Event(string name)
    {
        if (s_logger is null || !s_logger.IsEnabled(LogLevel.Information)) return;
        s_logger.LogInformation("Analytics event {Event} (channel {Channel})", name, Channel);
    }

    public static bool IsUsableKey(string? key) => key is { Length: 24 } && key.All(char.IsAsciiHexDigit);
}
