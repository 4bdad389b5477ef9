namespace Zelvo.Server;

/// <summary>How the desktop app runs the server in-process.</summary>
public sealed class ZelvoServerOptions
{
    /// <summary>Folder of the database file ("zelvo.db"); created when missing.</summary>
    public required string DataFolder { get; init; }

    /// <summary>Port on 127.0.0.1; 0 picks a free one.</summary>
    public int Port { get; init; }

    /// <summary>Configuration values that override the shipped settings, e.g. "Protocol:Key".</summary>
    public IDictionary<string, string?> Settings { get; init; } = new Dictionary<string, string?>();

    /// <summary>The server's clock; the system clock when null.</summary>
    public TimeProvider? TimeProvider { get; init; }

    /// <summary>Where log lines go; the console when null.</summary>
    public ILoggerProvider? LoggerProvider { get; init; }
}
