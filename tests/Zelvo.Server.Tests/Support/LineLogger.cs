using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Zelvo.Server.Tests.Support;

/// <summary>Keeps the server's log lines from Warning (or <paramref name="minimum"/>) up as "Level: message (exception type)", for tests that read the log.</summary>
public sealed class LineLogger(LogLevel minimum = LogLevel.Warning) : ILoggerProvider, ILogger
{
    public ConcurrentQueue<string> Lines { get; } = new();

    public ILogger CreateLogger(string categoryName) => this;

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= minimum;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        if (!IsEnabled(logLevel)) return;
        Lines.Enqueue($"{logLevel}: {formatter(state, exception)}" + (exception is null ? string.Empty : $" ({exception.GetType().Name})"));
    }

    public void Dispose()
    {
    }
}
