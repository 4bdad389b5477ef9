namespace Zelvo.Engine.Time;

/// <summary>A time source that moves only when told: for the headless host and tests.</summary>
public sealed class ManualTimeSource(DateTime start) : ITimeSource
{
    public ManualTimeSource() : this(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local)) { }

    public double RealSeconds { get; private set; }

    public DateTime LocalNow { get; private set; } = start;

    public void Advance(double seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        RealSeconds += seconds;
        LocalNow = LocalNow.AddSeconds(seconds);
    }

    public void SetLocalNow(DateTime now) => LocalNow = now;
}
