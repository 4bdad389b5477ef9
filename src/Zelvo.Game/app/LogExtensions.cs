using Microsoft.Extensions.Logging;

namespace Zelvo.Game.App;

/// <summary>The game writes its diagnostic lines at error level, as its log readers expect.</summary>
public static class LogExtensions
{
    public static void LogGameError(this ILogger logger, string message) => logger.Log(LogLevel.Error, "{Message}", message);
}
