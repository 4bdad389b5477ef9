namespace Zelvo.Server.Logging;

/// <summary>The requests of one path since the last summary, counted without a lock.</summary>
internal sealed class PathTally(string path)
{
    // Codes 0 to 9 of the protocol; anything else in the last slot.
    private const int CodeSlots = 11;
    private readonly long[] codes = new long[CodeSlots];
    private long count;
    private long totalMicros;
    private long maxMicros;

    public string Path { get; } = path;

    public void Add(int code, long micros)
    {
        Interlocked.Increment(ref count);
        Interlocked.Increment(ref codes[code is >= 0 and < CodeSlots - 1 ? code : CodeSlots - 1]);
        Interlocked.Add(ref totalMicros, micros);
        var max = Volatile.Read(ref maxMicros);
        while (micros > max)
        {
            var seen = Interlocked.CompareExchange(ref maxMicros, micros, max);
            if (seen == max) break;
            max = seen;
        }
    }

    /// <summary>What was counted, counting anew from zero; null when nothing came.</summary>
    public PathSummary? Take()
    {
        var taken = Interlocked.Exchange(ref count, 0);
        if (taken == 0)
        {
            return null;
        }

        var byCode = new List<(string Code, long Count)>();
        for (var i = 0; i < CodeSlots; i++)
        {
            if (Interlocked.Exchange(ref codes[i], 0) is var n and > 0)
            {
                byCode.Add((i == CodeSlots - 1 ? "other" : i.ToString(System.Globalization.CultureInfo.InvariantCulture), n));
            }
        }

        return new PathSummary(Path, taken, byCode, Interlocked.Exchange(ref totalMicros, 0) / 1000.0 / taken, Interlocked.Exchange(ref maxMicros, 0) / 1000.0);
    }
}
