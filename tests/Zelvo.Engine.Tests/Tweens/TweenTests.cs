/*
 * Covers the life of a basic tween: delay, start, loops, pause, completion and kill, plus its ties
 * to the owning object and to routines. Most tests tween the _value field through ValueTo, whose
 * linear ease lets the expected value be worked out from the time run. Counters in the callbacks
 * check that completion happens once or not at all. Time moves only when a test steps the headless
 * host.
 */
using Zelvo.Engine.Core;
using Zelvo.Engine.Hosting;
using Zelvo.Engine.Routines;
using Zelvo.Engine.Tweens;

namespace Zelvo.Engine.Tests.Tweens;

public sealed class TweenTests : IDisposable
{
    private readonly HeadlessHost _h = new();
    private readonly GameObject _go = new("target");
    private float _value;

    public void Dispose() => _h.Dispose();

    /// <summary>
    /// Reads and writes _value through the two lambdas, so a test can change the field between
    /// steps and see what the tween makes of it. The owner is _go unless another is given.
    /// </summary>
    private Tween ValueTo(float end, float duration, GameObject? owner = null) =>
        Tween.To(owner ?? _go, () => _value, v => _value = v, end, duration).SetEase(Ease.Linear);

    [Fact]
    public void Ends_exactly_on_the_end_value_and_completes_once()
    {
        _value = 0.1f;
        var completions = 0;
        // 0.37 seconds is not a whole number of frames, and the elastic curve swings around its
        // end. The last write must still be exactly 0.7.
        var tween = Tween.To(_go, () => _value, v => _value = v, 0.7f, 0.37f).SetEase(Ease.OutElastic).OnComplete(() => completions++);
        _h.RunFor(0.2);
        Assert.True(tween.IsPlaying);
        _h.RunFor(1);
        Assert.Equal(0.7f, _value);
        Assert.Equal(1, completions);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Delay_holds_the_value_and_the_start_is_read_when_it_ends()
    {
        _value = 3;
        var starts = 0;
        ValueTo(10, 1).SetDelay(0.5f).OnStart(() => starts++);
        _h.RunFor(0.4);
        Assert.Equal(3f, _value);
        Assert.Equal(0, starts);
        // Changed during the delay to show when the start is read. From 4 to 10 the halfway value
        // is 7; a start of 3 read at creation would give 6.5.
        _value = 4;
        _h.RunFor(0.6);
        Assert.Equal(1, starts);
        Assert.Equal(7f, _value, 0.05f);
        _h.RunFor(1);
        Assert.Equal(10f, _value);
    }

    [Fact]
    public void Restart_loops_jump_back_and_yoyo_loops_come_back()
    {
        var restartDone = 0;
        // Without a loop type, each loop jumps back to the start. Three loops take 3 seconds, so
        // at 2.9 the callback must not have run.
        ValueTo(1, 1).SetLoops(3).OnComplete(() => restartDone++);
        _h.RunFor(1.5);
        Assert.Equal(0.5f, _value, 0.02f);
        _h.RunFor(1.4);
        Assert.Equal(0, restartDone);
        _h.RunFor(0.2);
        Assert.Equal(1f, _value);
        Assert.Equal(1, restartDone);

        var yoyo = 0f;
        var tween = Tween.To(_go, () => yoyo, v => yoyo = v, 1f, 1f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo);
        // A quarter into the second leg, the value is on its way back from 1 to 0.
        _h.RunFor(1.25);
        Assert.Equal(0.75f, yoyo, 0.02f);
        _h.RunFor(1);
        Assert.Equal(0f, yoyo);
        Assert.True(tween.IsComplete);
        Assert.Equal(2, tween.CompletedLoops);
    }

    [Fact]
    public void Endless_loops_never_complete_but_stop_when_killed()
    {
        var completions = 0;
        var tween = ValueTo(1, 0.25f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completions++);
        _h.RunFor(10);
        Assert.True(tween.IsActive);
        Assert.Equal(0, completions);
        Assert.InRange(_value, 0f, 1f);

        tween.Kill();
        // A plain Kill leaves the value where it stands, and the run that follows must not move
        // it.
        var frozen = _value;
        _h.RunFor(1);
        Assert.Equal(frozen, _value);
        Assert.False(tween.IsActive);
        Assert.False(tween.IsComplete);
        Assert.Equal(0, completions);
    }

    [Fact]
    public void Kill_with_complete_jumps_to_the_end_even_during_the_delay()
    {
        var completions = 0;
        var tween = ValueTo(5, 1).SetDelay(2).OnComplete(() => completions++);
        _h.Step();
        // The tween is still in its 2-second delay, yet completing writes the end value and runs
        // the callback.
        tween.Kill(complete: true);
        Assert.Equal(5f, _value);
        Assert.Equal(1, completions);
        // On a finished tween, further kills and completes do nothing, so the count stays at 1.
        tween.Kill(complete: true);
        tween.Complete();
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Deactivating_or_destroying_the_owner_stops_its_tweens_for_good()
    {
        var other = new GameObject("other");
        var otherValue = 0f;
        var completions = 0;
        var onDeactivated = ValueTo(1, 1).OnComplete(() => completions++);
        Tween.To(other, () => otherValue, v => otherValue = v, 1f, 1f).OnComplete(() => completions++);
        _h.RunFor(0.3);
        _go.SetActive(false);
        other.Destroy();
        _h.Step();
        // Snapshot taken after a step with one owner inactive and the other destroyed.
        // Reactivating _go must not revive its tween, though two more seconds would be enough to
        // finish it.
        var (a, b) = (_value, otherValue);
        _go.SetActive(true);
        _h.RunFor(2);
        Assert.Equal(a, _value);
        Assert.Equal(b, otherValue);
        Assert.False(onDeactivated.IsActive);
        Assert.Equal(0, completions);

        var inactive = new GameObject("inactive");
        inactive.SetActive(false);
        // A tween created for an inactive owner is dead from the start.
        Assert.False(ValueTo(1, 1, inactive).IsActive);
    }

    [Fact]
    public void A_tween_made_paused_waits_for_play_and_pausing_keeps_its_place()
    {
        // Paused before its first frame, the tween is active but not playing, and the second that
        // passes isn't counted.
        var tween = ValueTo(1, 1).Pause();
        _h.RunFor(1);
        Assert.Equal(0f, _value);
        Assert.False(tween.IsPlaying);
        Assert.True(tween.IsActive);

        tween.Play();
        _h.RunFor(0.5);
        Assert.Equal(0.5f, _value, 0.02f);
        Assert.Equal(0.5f, tween.Elapsed, 0.02f);
        Assert.Equal(1f, tween.Duration);
        tween.Pause();
        _h.RunFor(1);
        Assert.Equal(0.5f, _value, 0.02f);
        tween.Play();
        _h.RunFor(0.6);
        Assert.Equal(1f, _value);
    }

    [Fact]
    public void Relative_end_is_an_offset_and_unscaled_tweens_run_while_time_is_stopped()
    {
        _value = 2;
        var scaled = 0f;
        // Relative makes the end 2 + 3 = 5. Unscaled time lets this tween finish while the time
        // scale of 0 holds the other at its start.
        ValueTo(3, 1).SetRelative().SetUpdate(unscaledTime: true);
        Tween.To(_go, () => scaled, v => scaled = v, 1f, 1f);
        _h.Host.Clock.TimeScale = 0;
        _h.RunFor(1.1);
        Assert.Equal(5f, _value);
        Assert.Equal(0f, scaled);
    }

    [Fact]
    public void Routine_waits_for_completion_or_kill()
    {
        var runner = _go.AddComponent<RoutineRunner>();
        var tween = ValueTo(1, 0.5f);
        var slow = 0f;
        var killed = Tween.To(new GameObject("other"), () => slow, v => slow = v, 1f, 5f);
        var log = new List<string>();
        // Waits first for a tween that finishes by itself, then for one that is killed; either
        // must let the routine go on.
        IEnumerator<Wait> Steps()
        {
            yield return tween.WaitForCompletion();
            log.Add($"done {_value}");
            yield return killed.WaitForCompletion();
            log.Add("killed");
        }
        runner.StartRoutine(Steps());
        _h.RunFor(0.4);
        Assert.Empty(log);
        _h.RunFor(0.2);
        // "done 1" also shows that the end value is written before the routine resumes.
        Assert.Equal(["done 1"], log);
        killed.Kill();
        _h.Step();
        Assert.Equal(["done 1", "killed"], log);
    }

    [Fact]
    public void Killing_by_owner_stops_only_that_owners_tweens()
    {
        var other = new GameObject("other");
        var otherValue = 0f;
        var completions = 0;
        ValueTo(1, 1).OnComplete(() => completions++);
        _go.Transform.MoveX(4, 1);
        Tween.To(other, () => otherValue, v => otherValue = v, 1f, 1f);
        _h.Step();
        // Qualified because in this namespace the bare name Tweens means the test namespace, not
        // the class.
        Assert.True(Engine.Tweens.Tweens.IsTweening(_go));

        // The count covers both tweens of _go, the value and the move. Completions stay at 1 as
        // just one of them has a callback.
        Assert.Equal(2, Engine.Tweens.Tweens.Kill(_go, complete: true));
        Assert.Equal(1f, _value);
        Assert.Equal(4f, _go.Transform.Position.X);
        Assert.Equal(1, completions);
        Assert.False(Engine.Tweens.Tweens.IsTweening(_go));
        _h.RunFor(1);
        Assert.Equal(1f, otherValue);
    }

    [Fact]
    public void Bad_settings_are_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => ValueTo(1, -1));
        // -1 means endless, so -2 is the first loop count to be refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => ValueTo(1, 1).SetLoops(-2));
        Assert.Throws<ArgumentOutOfRangeException>(() => ValueTo(1, 1).SetDelay(-0.5f));
    }

    [Fact]
    public void Zero_duration_lands_on_the_next_tick()
    {
        var completions = 0;
        ValueTo(7, 0).OnComplete(() => completions++);
        // A zero duration doesn't write at creation; one frame is enough to set the end value and
        // complete.
        _h.Step();
        Assert.Equal(7f, _value);
        Assert.Equal(1, completions);
    }

    private sealed class RoutineRunner : Behaviour;
}
