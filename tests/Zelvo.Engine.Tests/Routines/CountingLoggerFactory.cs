/*
 * Gives a host loggers that drop the message and only add to one count shared by the whole
 * factory, so a test can read how many errors were logged.
 */
using Microsoft.Extensions.Logging;

namespace Zelvo.Engine.Tests.Routines;

/// <summary>Counts the errors the engine logs, from any category.</summary>
public sealed class CountingLoggerFactory : ILoggerFactory
{
    private int _errors;

    public int Errors => Volatile.Read(ref _errors);

    public ILogger CreateLogger(string categoryName) => new Counter(this);

    public void AddProvider(ILoggerProvider provider) { }

    public void Dispose() { }

    private sealed class Counter(CountingLoggerFactory owner) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            // Critical ranks above Error and counts too. The increment is atomic, so loggers on
            // several threads lose no count.
            if (logLevel >= LogLevel.Error) Interlocked.Increment(ref owner._errors);
        }
    }
}
