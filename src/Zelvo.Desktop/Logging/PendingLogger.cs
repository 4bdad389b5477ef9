using Microsoft.Extensions.Logging;

namespace Zelvo.Desktop.Logging;

/// <summary>
/// A logger of a <see cref="PendingLoggerFactory"/>. Before the real factory is ready every level counts as enabled
/// and the line is formatted at once, so that it says what was true when it was logged; the real logger's filters
/// decide later whether it is written.
/// </summary>
internal sealed class PendingLogger(PendingLoggerFactory factory, string category) : ILogger
{
    private ILogger? inner;

    private ILogger? Inner
    {
        get
        {
            if (inner is not null) return inner;
            var ready = factory.Ready;
            return ready is null ? null : inner = ready.CreateLogger(category);
        }
    }

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => Inner?.BeginScope(state);

    public bool IsEnabled(LogLevel logLevel) => Inner?.IsEnabled(logLevel) ?? logLevel != LogLevel.None;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        ArgumentNullException.ThrowIfNull(formatter);
        if (Inner is { } now)
        {
            now.Log(logLevel, eventId, state, exception, formatter);
            return;
        }
        var text = formatter(state, exception);
        factory.Send(target => (inner ??= target.CreateLogger(category)).Log(logLevel, eventId, text, exception, static (t, _) => t));
    }
}
