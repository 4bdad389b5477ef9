using Microsoft.Extensions.Logging;

namespace Zelvo.Desktop.Server;

/// <summary>
/// Hands the embedded server's log lines to the desktop's own loggers, so they share one console and its filters.
/// The desktop's loggers may still be in the making when the server starts (see <see cref="Logging.PendingLoggerFactory"/>).
/// </summary>
internal sealed class ForwardingLoggerProvider(ILoggerFactory target) : ILoggerProvider
{
    public ILogger CreateLogger(string categoryName) => target.CreateLogger(categoryName);

    public void Dispose()
    {
        // The desktop owns the factory.
    }
}
