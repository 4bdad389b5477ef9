using System.Collections.Frozen;
using System.Diagnostics;
using Zelvo.Server.Hosting;

namespace Zelvo.Server.Logging;

/// <summary>
/// The log of answered game requests, as "Server:RequestLog" chooses. A line a request cost a busy instance 15-20 % of
/// its CPU and gigabytes of log in minutes, so the default counts requests and writes one summary line a path every
/// "Server:RequestLogSeconds"; refusals for unreadable input and failures are written at once whatever the mode.
/// </summary>
public sealed partial class RequestLog : IDisposable
{
    private readonly ILogger logger;
    private readonly TimeProvider time;
    private readonly FrozenDictionary<string, PathTally> tallies;
    private readonly ITimer? timer;
    private long spanStarted = Stopwatch.GetTimestamp();

    public RequestLog(ServerSettings settings, TimeProvider time, ILogger<RequestLog> logger, IEnumerable<string> paths)
    {
        ArgumentNullException.ThrowIfNull(settings);
        this.logger = logger;
        this.time = time;
        var mode = Parse(settings.RequestLog);
        Mode = logger.IsEnabled(LogLevel.Information) ? mode : RequestLogMode.Off;
        tallies = paths.Distinct(StringComparer.Ordinal).ToFrozenDictionary(p => p, p => new PathTally(p), StringComparer.Ordinal);
        if (Mode == RequestLogMode.Summary)
        {
            // The summary keeps real time even where the game's clock is a test's, which only moves when told.
            var every = TimeSpan.FromSeconds(Math.Max(1, settings.RequestLogSeconds));
            timer = TimeProvider.System.CreateTimer(_ => Flush(), null, every, every);
        }
    }

    public RequestLogMode Mode { get; }

    public static RequestLogMode Parse(string setting) =>
        Enum.TryParse<RequestLogMode>(setting?.Trim(), ignoreCase: true, out var mode) && Enum.IsDefined(mode)
            ? mode
            : throw new InvalidOperationException($"Server:RequestLog \"{setting}\" is unknown; use \"summary\", \"every\" or \"off\".");

    public void Answered(string path, long? uid, int code, long startedTimestamp)
    {
        switch (Mode)
        {
            case RequestLogMode.Summary:
                if (tallies.TryGetValue(path, out var tally))
                {
                    tally.Add(code, (long)Stopwatch.GetElapsedTime(startedTimestamp).TotalMicroseconds);
                }

                break;
            case RequestLogMode.Every:
                LogRequest(logger, time.GetUtcNow(), path, uid?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "-", code, Math.Round(Stopwatch.GetElapsedTime(startedTimestamp).TotalMilliseconds, 2));
                break;
        }
    }

    /// <summary>Writes the summary of the span that ends now.</summary>
    public void Flush()
    {
        var seconds = Stopwatch.GetElapsedTime(Interlocked.Exchange(ref spanStarted, Stopwatch.GetTimestamp())).TotalSeconds;
        foreach (var tally in tallies.Values)
        {
            if (tally.Take() is { } s)
            {
                LogSummary(logger, s.Path, s.Count, Math.Round(seconds, 1), s.CodesText, Math.Round(s.MeanMs, 2), Math.Round(s.MaxMs, 2));
            }
        }
    }

    public void Dispose()
    {
        timer?.Dispose();
        if (Mode == RequestLogMode.Summary)
        {
            Flush();
        }
    }

    [LoggerMessage(EventId = 1, Level = LogLevel.Information, Message = "{Time:O} {Path} uid={Uid} code={Code} {ElapsedMs} ms")]
    private static partial void LogRequest(ILogger logger, DateTimeOffset time, string path, string uid, int code, double elapsedMs);

    [LoggerMessage(EventId = 4, Level = LogLevel.Information, Message = "{Path}: {Count} requests in {Seconds} s, codes {Codes}, mean {MeanMs} ms, slowest {MaxMs} ms")]
    private static partial void LogSummary(ILogger logger, string path, long count, double seconds, string codes, double meanMs, double maxMs);
}
