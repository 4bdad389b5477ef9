/*
 * Checks RefundableWindows, which lends a fixed number of permits per key and window and takes
 * them back through Return. TryTake gives a permit, or null and the time to wait. SteppedClock
 * replaces real time, so a window ends only when a test advances it.
 */
using Zelvo.Server.Limits;

namespace Zelvo.Server.Tests.Limits;

/// <summary>Permits taken ahead and handed back: the window never lends more than its permits, and a return lands only in its own window.</summary>
public sealed class RefundableWindowsTests
{
    [Fact]
    public void A_returned_permit_can_be_taken_again_but_the_window_never_exceeds_its_permits()
    {
        var clock = new SteppedClock();
        var windows = new RefundableWindows(2, 60, clock);

        var first = windows.TryTake("a", out _);
        Assert.NotNull(windows.TryTake("a", out _));
        Assert.Null(windows.TryTake("a", out var wait));
        // The clock has not moved since the window opened, so all 60 seconds remain.
        Assert.Equal(TimeSpan.FromSeconds(60), wait);
        Assert.NotNull(windows.TryTake("b", out _)); // keys count apart

        first!.Return();
        first.Return(); // a second return of the same permit gives nothing more
        Assert.NotNull(windows.TryTake("a", out _));
        Assert.Null(windows.TryTake("a", out _));
    }

    [Fact]
    public void A_permit_of_an_ended_window_returned_late_does_not_enlarge_the_next()
    {
        var clock = new SteppedClock();
        var windows = new RefundableWindows(1, 60, clock);
        var old = windows.TryTake("a", out _);

        clock.Advance(TimeSpan.FromSeconds(61));
        Assert.NotNull(windows.TryTake("a", out _));
        // This permit belongs to the first window; crediting it to the second would let the next
        // take succeed.
        old!.Return();

        Assert.Null(windows.TryTake("a", out var wait));
        Assert.Equal(TimeSpan.FromSeconds(60), wait);
    }

    [Fact]
    public void No_permits_set_means_no_limit()
    {
        var windows = new RefundableWindows(0, 60, new SteppedClock());
        Assert.All(Enumerable.Range(0, 1000), _ => Assert.NotNull(windows.TryTake("a", out TimeSpan _)));
    }

    private sealed class SteppedClock : TimeProvider
    {
        private long ticks;

        /// <summary>
        /// One timestamp unit equals one TimeSpan tick, so Advance can add by.Ticks unconverted.
        /// </summary>
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => ticks;

        public void Advance(TimeSpan by) => ticks += by.Ticks;
    }
}
