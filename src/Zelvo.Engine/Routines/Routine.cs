/*
 * Drives an iterator whose yielded waits say when it may continue. The scheduler calls
 * RunFirstStep at the start and Tick in later frames; both reach Advance, which runs one step and
 * stores the next wait. The iterator is disposed when it ends or is cancelled.
 */
using Zelvo.Engine.Core;
using Zelvo.Engine.Time;

namespace Zelvo.Engine.Routines;

/// <summary>A routine: a sequence of steps separated by typed waits.</summary>
public sealed class Routine : OwnedTask
{
    private readonly IEnumerator<Wait> _steps;
    private Wait _wait;
    private double _resumeAt;

    internal Routine(GameObject owner, Behaviour? behaviour, IEnumerator<Wait> steps)
        : base(owner, behaviour, TaskKind.Routine, null)
    {
        _steps = steps;
    }

    internal void RunFirstStep(Clock clock) => Advance(clock);

    protected internal override void Tick(Clock clock)
    {
        if (IsDone) return;
        // A cancelled inner routine is done too, so waiting for it ends in either case.
        var ready = _wait.Kind switch
        {
            WaitKind.NextFrame => true,
            WaitKind.Seconds => clock.Time >= _resumeAt,
            WaitKind.Realtime => clock.RealtimeSinceStartup >= _resumeAt,
            WaitKind.Until => Check(_wait.Condition!),
            WaitKind.Routine => _wait.Inner!.IsDone,
            _ => true,
        };
        if (ready) Advance(clock);
    }

    // A throwing condition would throw again every frame: the routine ends and the scheduler logs it once.
    private bool Check(Func<bool> condition)
    {
        try
        {
            return condition();
        }
        catch
        {
            Finish();
            _steps.Dispose();
            throw;
        }
    }

    private void Advance(Clock clock)
    {
        bool more;
        try
        {
            more = _steps.MoveNext();
        }
        catch
        {
            Finish();
            throw;
        }
        // The step just run may have cancelled this routine, in which case no further wait is
        // stored.
        if (IsDone) return;
        if (!more)
        {
            Finish();
            _steps.Dispose();
            return;
        }
        _wait = _steps.Current;
        // Timed waits count from the current clock reading: at time 10, a wait of 0.5 resumes in
        // the first tick at 10.5 or later.
        _resumeAt = _wait.Kind switch
        {
            WaitKind.Seconds => clock.Time + _wait.Duration,
            WaitKind.Realtime => clock.RealtimeSinceStartup + _wait.Duration,
            _ => 0,
        };
    }

    /// <summary>
    /// Disposing a suspended iterator runs its pending finally blocks.
    /// </summary>
    protected override void OnCancelled() => _steps.Dispose();
}
