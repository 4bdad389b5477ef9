using Microsoft.Extensions.Logging;

namespace Zelvo.Desktop.Logging;

/// <summary>The last resort when the configured loggers cannot be made: warnings and worse, one line each, on standard error.</summary>
internal sealed class StandardErrorLoggers : ILoggerFactory
{
    public static readonly StandardErrorLoggers Instance = new();

    public ILogger CreateLogger(string categoryName) => new StandardErrorLogger(categoryName);

    public void AddProvider(ILoggerProvider provider) => throw new NotSupportedException();

    public void Dispose()
    {
        // Holds nothing.
    }
}
