/*
 * Checks how routines, written as iterators of Wait, are started, resumed, cancelled and ended by
 * the frames of a headless host. Most tests start Mark on a shared Runner component, advance the
 * host with Step, RunFor or Jump, and then compare the log of begin and end marks. Nothing resumes
 * unless the test advances the host, so the frame counts and times below decide what the log may
 * hold.
 */
using Zelvo.Engine.Core;
using Zelvo.Engine.Hosting;
using Zelvo.Engine.Routines;

namespace Zelvo.Engine.Tests.Routines;

public sealed class RoutineTests : IDisposable
{
    private readonly HeadlessHost _h = new();
    private readonly Runner _runner;

    public RoutineTests() => _runner = new GameObject("runner").AddComponent<Runner>();

    public void Dispose() => _h.Dispose();

    /// <summary>
    /// Empty because it only serves as the owner that routines and delayed calls are started on.
    /// </summary>
    private sealed class Runner : Behaviour
    {
    }

    /// <summary>
    /// An iterator body does not run until it is first advanced, so a begin mark proves the routine
    /// took its first step and an end mark that its wait was over.
    /// </summary>
    private static IEnumerator<Wait> Mark(List<string> log, Wait wait, string name)
    {
        log.Add(name + ":begin");
        yield return wait;
        log.Add(name + ":end");
    }

    [Fact]
    public void First_step_runs_at_once_and_a_zero_wait_resumes_on_the_next_frame()
    {
        var log = new List<string>();
        _runner.StartRoutine(Mark(log, Wait.Seconds(0), "a"));
        Assert.Equal(["a:begin"], log);
        _h.Step();
        Assert.Equal(["a:begin", "a:end"], log);
    }

    [Fact]
    public void Restarting_a_slot_cancels_the_routine_it_held_and_runs_only_the_new_one()
    {
        var log = new List<string>();
        Routine? slot = null;
        _runner.RestartRoutine(ref slot, Mark(log, Wait.Seconds(0.1), "first"));
        _runner.RestartRoutine(ref slot, Mark(log, Wait.Seconds(0.1), "second"));
        // Runs well past the 0.1 s wait, so a first routine that was still alive would have logged
        // its end too.
        _h.RunFor(0.5);
        Assert.Equal(["first:begin", "second:begin", "second:end"], log);
    }

    [Fact]
    public void Game_time_waits_follow_the_time_scale_and_real_time_waits_do_not()
    {
        var log = new List<string>();
        // With the scale at 0 game time stands still while real time goes on, so after one second
        // only the 0.5 s real-time wait is over.
        _h.Host.Clock.TimeScale = 0;
        _runner.StartRoutine(Mark(log, Wait.Seconds(0.5), "game"));
        _runner.StartRoutine(Mark(log, Wait.Realtime(0.5), "real"));
        _h.RunFor(1);
        Assert.Contains("real:end", log);
        Assert.DoesNotContain("game:end", log);
        _h.Host.Clock.TimeScale = 1;
        // The game wait still has its whole 0.5 s to go; the extra 0.05 s leaves room for frame
        // rounding.
        _h.RunFor(0.55);
        Assert.Contains("game:end", log);
    }

    [Fact]
    public void A_real_time_wait_completes_after_a_jump_without_running_the_frames()
    {
        var done = false;
        IEnumerator<Wait> Timeout()
        {
            yield return Wait.Realtime(20);
            done = true;
        }
        _runner.StartRoutine(Timeout());
        // Moves the clock by the full 20 s, and the single step after it is enough for the routine
        // to see that its wait has ended.
        _h.Jump(20);
        _h.Step();
        Assert.True(done);
    }

    [Fact]
    public void Until_and_for_wait_on_conditions_and_other_routines()
    {
        var flag = false;
        var log = new List<string>();
        var inner = _runner.StartRoutine(Mark(log, Wait.Until(() => flag), "inner"));
        _runner.StartRoutine(Mark(log, Wait.For(inner), "outer"));
        _h.Step(3);
        Assert.Equal(["inner:begin", "outer:begin"], log);
        flag = true;
        // Two frames leave room for the inner routine to end and for the outer one, which waits on
        // it, to notice.
        _h.Step(2);
        Assert.Equal(["inner:begin", "outer:begin", "inner:end", "outer:end"], log);
    }

    [Fact]
    public void Routines_of_a_destroyed_object_stop()
    {
        var log = new List<string>();
        _runner.StartRoutine(Mark(log, Wait.Seconds(0.1), "a"));
        _runner.GameObject.Destroy();
        _h.RunFor(0.5);
        Assert.Equal(["a:begin"], log);
        // The routine must also leave the host's task list, not merely stay silent.
        Assert.Equal(0, _h.Host.Tasks.Count);
    }

    [Fact]
    public void A_failing_routine_is_logged_and_the_frame_goes_on()
    {
        static IEnumerator<Wait> Boom()
        {
            yield return Wait.NextFrame;
            throw new InvalidOperationException("boom");
        }
        var log = new List<string>();
        _runner.StartRoutine(Boom());
        // Started after the failing routine, so its end mark shows that the exception did not keep
        // later routines from running.
        _runner.StartRoutine(Mark(log, Wait.NextFrame, "b"));
        _h.Step(2);
        Assert.Contains("b:end", log);
    }

    [Fact]
    public void A_throwing_until_ends_its_routine_with_one_log_line()
    {
        var logger = new CountingLoggerFactory();
        // This test needs its own host to count logged errors; the runner is made after it and is
        // driven by stepping h, not _h.
        using var h = new HeadlessHost(options: new HostOptions { LoggerFactory = logger });
        var runner = new GameObject("runner").AddComponent<Runner>();
        var checks = 0;
        var finished = false;
        IEnumerator<Wait> Steps()
        {
            try
            {
                // The increment makes the comparison true at the first check, so the condition
                // throws whenever it is evaluated, and checks counts the evaluations.
                yield return Wait.Until(() => ++checks > 0 ? throw new InvalidOperationException("broken") : true);
            }
            finally
            {
                finished = true;
            }
        }
        var routine = runner.StartRoutine(Steps());
        h.Step(10);
        Assert.True(routine.IsDone);
        Assert.True(finished);
        // Ten frames ran but the condition was tried once: the failure ended the routine, ran its
        // finally block and was not retried.
        Assert.Equal(1, checks);
        Assert.Equal(1, logger.Errors);
    }

    [Fact]
    public void Delayed_calls_fire_once_and_cancel_by_name()
    {
        var calls = new List<string>();
        _runner.Invoke("keep", 0.2f, () => calls.Add("keep"));
        _runner.Invoke("drop", 0.2f, () => calls.Add("drop"));
        Assert.True(_runner.IsInvoking("drop"));
        _runner.CancelInvoke("drop");
        Assert.False(_runner.IsInvoking("drop"));
        _h.RunFor(1);
        Assert.Equal(["keep"], calls);
    }

    [Fact]
    public void Delayed_calls_stop_when_the_owner_is_deactivated()
    {
        var called = false;
        _runner.Invoke("x", 0.1f, () => called = true);
        _runner.GameObject.SetActive(false);
        _h.RunFor(0.5);
        // Reactivation must not revive the call, so another 0.5 s is run before the check.
        _runner.GameObject.SetActive(true);
        _h.RunFor(0.5);
        Assert.False(called);
    }
}
