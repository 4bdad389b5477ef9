namespace Zelvo.Engine.Time;

/// <summary>Where a host reads real time from: a monotonic counter and the local date-time.</summary>
public interface ITimeSource
{
    /// <summary>Monotonic seconds since some fixed start.</summary>
    double RealSeconds { get; }

    DateTime LocalNow { get; }
}
