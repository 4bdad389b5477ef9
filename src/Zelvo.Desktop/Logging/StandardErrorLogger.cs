/*
 * Writes entries from Warning to Critical to standard error; Log applies the IsEnabled filter
 * itself, before formatting, so callers need not check first.
 */
using Microsoft.Extensions.Logging;

namespace Zelvo.Desktop.Logging;

/// <summary>A logger of <see cref="StandardErrorLoggers"/>.</summary>
internal sealed class StandardErrorLogger(string category) : ILogger
{
    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    /// <summary>
    /// None is the highest level, so without the upper bound it would pass.
    /// </summary>
    public bool IsEnabled(LogLevel logLevel) => logLevel is >= LogLevel.Warning and < LogLevel.None;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        ArgumentNullException.ThrowIfNull(formatter);
        if (!IsEnabled(logLevel)) return;
        var line = $"{logLevel}: {category}: {formatter(state, exception)}";
        // An exception's text follows on new lines, so one entry can span several.
        Console.Error.WriteLine(exception is null ? line : $"{line}{Environment.NewLine}{exception}");
    }
}
