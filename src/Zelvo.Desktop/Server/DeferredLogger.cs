using Microsoft.Extensions.Logging;

namespace Zelvo.Desktop.Server;

/// <summary>A logger of a factory that is still being made: it binds to the factory's logger when first used.</summary>
internal sealed class DeferredLogger(Task<ILoggerFactory> factory, string category) : ILogger
{
    private ILogger? _inner;

    private ILogger Inner => _inner ??= factory.GetAwaiter().GetResult().CreateLogger(category);

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => Inner.BeginScope(state);

    public bool IsEnabled(LogLevel logLevel) => Inner.IsEnabled(logLevel);

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
        Inner.Log(logLevel, eventId, state, exception, formatter);
}
