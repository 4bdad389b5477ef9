/*
 * Supplies elapsed seconds from the monotonic Stopwatch, which changes to the system clock cannot
 * move, alongside local wall-clock time.
 */
using System.Diagnostics;
using Zelvo.Engine.Time;

namespace Zelvo.Desktop.Platform;

internal sealed class RealTimeSource : ITimeSource
{
    private readonly long _start = Stopwatch.GetTimestamp();

    public double RealSeconds => Stopwatch.GetElapsedTime(_start).TotalSeconds;

    public DateTime LocalNow => DateTime.Now;
}
