/*
 * Declares the log message that ServerApp.Build writes once the server has started.
 */
namespace Zelvo.Server.Hosting;

internal static partial class ServerLog
{
    [LoggerMessage(EventId = 10, Level = LogLevel.Information, Message = "Zelvo server ready at {Urls}")]
    public static partial void Ready(ILogger logger, string urls);
}
