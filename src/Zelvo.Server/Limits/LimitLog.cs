namespace Zelvo.Server.Limits;

/// <summary>Writes a refused request once per address and minute, so that a flood costs a line a minute, not a line a request.</summary>
public sealed partial class LimitLog(TimeProvider time, ILogger<LimitLog> logger)
{
    private readonly Lock gate = new();
    private HashSet<string> loggedThisMinute = [];
    private long minute = long.MinValue;

    public void Refused(string address, string limit)
    {
        var now = time.GetUtcNow().ToUnixTimeSeconds() / 60;
        lock (gate)
        {
            if (now != minute)
            {
                // A new minute forgets the last one's addresses, so the set never outgrows a minute's worth.
                minute = now;
                loggedThisMinute = [];
            }

            if (!loggedThisMinute.Add(address))
            {
                return;
            }
        }

        LogRefused(logger, limit, address);
    }

    [LoggerMessage(EventId = 20, Level = LogLevel.Warning, Message = "Rate limit {Limit} reached by {Address}: answered 429; more refusals of this address this minute are not logged")]
    private static partial void LogRefused(ILogger logger, string limit, string address);
}
