using Microsoft.Extensions.Logging;

namespace Zelvo.Game.Tests.Puzzle;

/// <summary>Keeps every log line of a host, for tests that read what the game reported.</summary>
public sealed class ListLogger : ILoggerFactory, ILogger
{
    public List<string> Lines { get; } = [];

    /// <summary>The lines logged at Error or above: operators filter on them, so ordinary events must stay out.</summary>
    public List<string> Errors { get; } = [];

    public ILogger CreateLogger(string categoryName) => this;

    public void AddProvider(ILoggerProvider provider)
    {
    }

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => true;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        var line = formatter(state, exception) + (exception is null ? "" : " " + exception);
        Lines.Add(line);
        if (logLevel >= LogLevel.Error) Errors.Add(line);
    }

    public void Dispose()
    {
    }
}
