namespace Zelvo.Server.Limits;

/// <summary>
/// Fixed windows of <c>permits</c> per key whose taken permits can be handed back while their window lasts. A request
/// that learns only from its one database call whether it needed the permit takes it first and hands it back when it
/// did not, so the limit is never passed, however many such requests run at once.
/// </summary>
public sealed class RefundableWindows
{
    private readonly int permits;
    private readonly long window;
    private readonly TimeProvider time;
    private readonly Dictionary<string, Window> windows = new(StringComparer.Ordinal);
    private long prunedAt;

    public RefundableWindows(int permits, int windowSeconds, TimeProvider? time = null)
    {
        this.permits = permits;
        this.time = time ?? TimeProvider.System;
        window = (long)(TimeSpan.FromSeconds(Math.Max(1, windowSeconds)).TotalSeconds * this.time.TimestampFrequency);
        prunedAt = this.time.GetTimestamp();
    }

    /// <summary>Takes a permit of <paramref name="key"/>'s window, or answers null and how long until the window ends.</summary>
    public Permit? TryTake(string key, out TimeSpan retryAfter)
    {
        retryAfter = TimeSpan.Zero;
        if (permits <= 0)
        {
            return new Permit(this, key, 0);
        }

        var now = time.GetTimestamp();
        lock (windows)
        {
            Prune(now);
            if (!windows.TryGetValue(key, out var current) || now - current.Start >= window)
            {
                current = new Window { Start = now };
                windows[key] = current;
            }

            if (current.Taken >= permits)
            {
                retryAfter = TimeSpan.FromSeconds(Math.Max(1, Math.Ceiling((double)(current.Start + window - now) / time.TimestampFrequency)));
                return null;
            }

            current.Taken++;
            return new Permit(this, key, current.Start);
        }
    }

    private void Return(string key, long start)
    {
        if (permits <= 0)
        {
            return;
        }

        lock (windows)
        {
            // A permit of a window that has ended goes nowhere: the new window starts full.
            if (windows.TryGetValue(key, out var current) && current.Start == start && current.Taken > 0)
            {
                current.Taken--;
            }
        }
    }

    // Windows that have ended are dropped once a window, so the keys of a day's addresses do not pile up.
    private void Prune(long now)
    {
        if (now - prunedAt < window)
        {
            return;
        }

        prunedAt = now;
        foreach (var (key, ended) in windows.Where(w => now - w.Value.Start >= window).ToList())
        {
            windows.Remove(key);
        }
    }

    /// <summary>A permit taken; <see cref="Return"/> hands it back to its window when the request did not need it.</summary>
    public sealed class Permit
    {
        private readonly RefundableWindows owner;
        private readonly string key;
        private readonly long start;
        private bool returned;

        internal Permit(RefundableWindows owner, string key, long start)
        {
            this.owner = owner;
            this.key = key;
            this.start = start;
        }

        public void Return()
        {
            if (!returned)
            {
                returned = true;
                owner.Return(key, start);
            }
        }
    }

    private sealed class Window
    {
        public long Start { get; init; }

        public int Taken { get; set; }
    }
}
