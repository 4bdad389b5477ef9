using Microsoft.Extensions.Logging;

namespace Zelvo.Game.App;

/// <summary>
/// The game's diagnostic lines, one level per kind: ordinary events at Debug or Information, Warning and Error only for
/// what went wrong, so that a real failure stands out.
/// </summary>
public static class LogExtensions
{
    public static void LogGameDebug(this ILogger logger, string message) => logger.LogGame(LogLevel.Debug, message);

    public static void LogGameInfo(this ILogger logger, string message) => logger.LogGame(LogLevel.Information, message);

    public static void LogGameWarning(this ILogger logger, string message) => logger.LogGame(LogLevel.Warning, message);

    public static void LogGameError(this ILogger logger, string message) => logger.LogGame(LogLevel.Error, message);

    /// <summary>A window shows another of its pages or tabs ("Page Tutorial of Setting"): what tests and support wait on.</summary>
    public static void LogPage(this ILogger logger, string window, string page)
    {
        ArgumentNullException.ThrowIfNull(logger);
        if (logger.IsEnabled(LogLevel.Debug)) logger.LogDebug("Page {Page} of {Window}", page, window);
    }

    /// <summary>The message is built by the caller already, so there is nothing to save by asking first.</summary>
    public static void LogGame(this ILogger logger, LogLevel level, string message)
    {
        ArgumentNullException.ThrowIfNull(logger);
        if (logger.IsEnabled(level)) logger.Log(level, "{Message}", message);
    }
}
