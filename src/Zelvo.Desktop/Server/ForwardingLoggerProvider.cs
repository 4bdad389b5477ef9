using Microsoft.Extensions.Logging;

namespace Zelvo.Desktop.Server;

/// <summary>
/// Hands the embedded server's log lines to the desktop's own loggers, so they share one console and its filters.
/// The desktop's loggers may still be in the making when the server starts; each logger binds on first use.
/// </summary>
internal sealed class ForwardingLoggerProvider(Task<ILoggerFactory> target) : ILoggerProvider
{
    public ForwardingLoggerProvider(ILoggerFactory target)
        : this(Task.FromResult(target))
    {
    }

    public ILogger CreateLogger(string categoryName) => new DeferredLogger(target, categoryName);

    public void Dispose()
    {
        // The desktop owns the factory.
    }
}
