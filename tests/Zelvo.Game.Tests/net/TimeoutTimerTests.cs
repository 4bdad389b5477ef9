/*
 * Tests the timeout timer alone, without any request: when it expires, what it stops and calls,
 * and what it shows. A timer is created with its callbacks, then started, then either expires or
 * is stopped. Clock jumps stand for the waiting.
 */
using Zelvo.Engine.Routines;
using Zelvo.Game.Net;

namespace Zelvo.Game.Tests.Net;

public sealed class TimeoutTimerTests : IDisposable
{
    /// <summary>
    /// No request is sent here, so the address needs no server behind it.
    /// </summary>
    private readonly NetFixture _game = new("http://127.0.0.1:9");

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Never ends by itself, so a finished routine proves that the timer stopped it.
    /// </summary>
    private static IEnumerator<Wait> Forever()
    {
        while (true) yield return Wait.NextFrame;
    }

    [Fact]
    public void Without_the_reminder_expiry_only_marks_stops_routines_and_calls_back()
    {
        var called = 0;
        // This first timer only serves to start the routine, which the second one then receives in
        // its list of routines to stop.
        var timer = TimeoutTimer.CreateTimeoutTimer();
        var routine = timer.StartRoutine(Forever());
        timer = TimeoutTimer.CreateTimeoutTimer(() => called++, [routine]);
        timer.StartTiming();
        // No time was given to StartTiming, so the default applies: not expired after 19.9
        // seconds, expired after 20.1.
        _game.Elapse(19.9);
        Assert.False(timer.IsTimeout);
        _game.Elapse(0.2);

        Assert.True(timer.IsTimeout);
        Assert.True(routine.IsDone);
        Assert.Equal(1, called);
        Assert.False(_game.HintShown);
        Assert.False(_game.RetryShown);
    }

    [Fact]
    public void Reminder_without_a_retry_is_a_two_second_toast()
    {
        var timer = TimeoutTimer.CreateTimeoutTimer();
        timer.ShowReminderWhenTimeout = true;
        _game.Canvas.Loading!.SetActive(true);
        timer.StartTiming(5);
        _game.Elapse(5);
        Assert.Equal("Connection timed out", _game.Canvas.HintText);
        Assert.False(_game.LoadingShown);
        Assert.False(_game.RetryShown);
    }

    [Fact]
    public void Waits_in_real_time_while_the_game_is_paused()
    {
        var timer = TimeoutTimer.CreateTimeoutTimer();
        // Game time stands still at scale 0, so only real time can bring on the expiry.
        _game.Host.Clock.TimeScale = 0;
        timer.StartTiming(1);
        _game.Elapse(1.1);
        Assert.True(timer.IsTimeout);
        _game.Host.Clock.TimeScale = 1;
    }

    [Fact]
    public void Stopped_timer_never_expires_and_is_destroyed_one_second_later()
    {
        var called = false;
        var timer = TimeoutTimer.CreateTimeoutTimer(() => called = true, () => called = true);
        timer.StartTiming(2);
        timer.StopTimingAndDestroy();
        // The stopped timer is still alive at 0.9 seconds and gone at 1.1. The later jump passes
        // its 2 second limit to show that no callback comes after all.
        _game.Headless.RunFor(0.9);
        Assert.True(timer.IsAlive);
        _game.Headless.RunFor(0.2);
        Assert.False(timer.IsAlive);
        _game.Elapse(3);
        Assert.False(timer.IsTimeout);
        Assert.False(called);
    }

    [Fact]
    public void Clearing_the_callbacks_keeps_the_retry()
    {
        var timer = TimeoutTimer.CreateTimeoutTimer(() => { }, () => { });
        // Clears only the timeout callback, the first argument; the retry callback, the second,
        // has to remain.
        timer.RemoverAllTimeoutCallback();
        Assert.Null(timer.TimeoutCallback);
        Assert.NotNull(timer.TimeoutRetryCallback);
    }
}
