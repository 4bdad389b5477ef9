/*
 * Drives TweenAnimation components on one GameObject through a headless host and checks the values
 * they write, their playing state and their callbacks. Slide builds the usual animation, a linear
 * move of X from 0 to 10 in one second, so X is ten times the seconds played after the delay.
 * Tests start it with a play call, advance the host with RunFor, and read X or the callback log.
 * Exact comparisons are used where the animation rests at an end, tolerances where a frame may
 * fall slightly to either side.
 */
using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Hosting;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.Tweens;
using Zelvo.Engine.UI;
using Zelvo.Engine.World;

namespace Zelvo.Engine.Tests.Tweens;

public sealed class TweenAnimationTests : IDisposable
{
    private readonly HeadlessHost _h = new();
    /// <summary>
    /// Field initialisers run in order, so the host exists before this object is created.
    /// </summary>
    private readonly GameObject _go = new("window");
    private readonly List<string> _log = [];

    public void Dispose() => _h.Dispose();

    private float X => _go.Transform.LocalPosition.X;

    /// <summary>
    /// The component is added before its settings are filled in, so the values must still count
    /// when set after AddComponent. Both callbacks write to the shared log, which lets a test check
    /// their order and number.
    /// </summary>
    private TweenAnimation Slide(float delay = 0)
    {
        var a = _go.AddComponent<TweenAnimation>();
        a.Kind = TweenAnimationKind.LocalMove;
        a.From = Vector3.Zero;
        a.To = new Vector3(10, 0, 0);
        a.Duration = 1;
        a.Delay = delay;
        a.Ease = Ease.Linear;
        a.OnComplete = () => _log.Add("complete");
        a.OnRewind = () => _log.Add("rewind");
        return a;
    }

    [Fact]
    public void Finish_stands_at_the_end_at_once_from_rest_or_mid_play_and_plays_back_from_there()
    {
        var a = Slide(delay: 0.5f);
        a.Finish();
        // Reached without running a frame, so Finish skips both the 0.5 s delay and the move.
        Assert.Equal(10f, X);
        Assert.Equal(1f, a.Position);
        Assert.False(a.IsPlaying);
        Assert.Equal(["complete"], _log);
        _h.RunFor(2);
        Assert.Equal(10f, X);

        a.Rewind();
        a.PlayForward();
        // 0.5 s of delay and 0.3 s of movement put X near 3, so this Finish comes in mid-play.
        _h.RunFor(0.8);
        a.Finish();
        Assert.Equal(10f, X);
        _h.RunFor(1);
        Assert.Equal(10f, X);

        a.PlayBackwards();
        _h.RunFor(1.1);
        Assert.Equal(0f, X);
    }

    [Fact]
    public void Finish_puts_an_endless_animation_at_its_start_and_stops_it()
    {
        var a = Slide();
        a.Loops = -1;
        a.PlayForward();
        _h.RunFor(0.4);
        a.Finish();
        // An endless animation has no last value to stand at, so Finish goes to the start and
        // fires neither callback.
        Assert.Equal(0f, X);
        Assert.False(a.IsPlaying);
        _h.RunFor(0.5);
        Assert.Equal(0f, X);
        Assert.Empty(_log);
    }

    [Fact]
    public void Waits_to_be_played_then_plays_forward_to_the_exact_end()
    {
        _go.Transform.LocalPosition = new Vector3(-3, 0, 0);
        var a = Slide(delay: 0.25f);
        Assert.True(a.AutoPlay);
        Assert.Equal((1f, 0.25f), (a.Duration, a.Delay));
        _h.RunFor(1);
        Assert.False(a.IsPlaying);
        // AutoPlay alone neither starts this animation nor applies From: the object keeps its own
        // position until a play call.
        Assert.Equal(-3f, X);

        a.PlayForward();
        // The From value is applied at once, before the delay has passed.
        Assert.Equal(0f, X);
        _h.RunFor(0.2);
        Assert.Equal(0f, X);
        Assert.True(a.IsPlaying);
        // 0.2 + 0.55 = 0.75 s since the play call; less the 0.25 s delay that is 0.5 s of
        // movement, so X is 5.
        _h.RunFor(0.55);
        Assert.Equal(5f, X, 0.05f);
        _h.RunFor(1);
        Assert.Equal(10f, X);
        Assert.Equal(1f, a.Position);
        Assert.False(a.IsPlaying);
        Assert.Equal(["complete"], _log);
        // Already at the end, so playing forward has nothing to do and must not report completion
        // again.
        a.PlayForward();
        _h.Step();
        Assert.Equal(["complete"], _log);
    }

    [Fact]
    public void Rewinding_half_way_then_playing_forward_continues_from_there()
    {
        var a = Slide(delay: 0.5f);
        a.PlayForward();
        _h.RunFor(1.6);
        a.PlayBackwards();
        _h.RunFor(0.5);
        Assert.Equal(5f, X, 0.05f);
        Assert.Equal(0.5f, a.Position, 0.01f);

        a.PlayForward();
        // The delay is not waited again from mid-way: position 0.5 plus 0.25 s gives 0.75, so X is
        // 7.5.
        _h.RunFor(0.25);
        Assert.Equal(7.5f, X, 0.05f);
        _h.RunFor(0.3);
        Assert.Equal(10f, X);
        // Each arrival at the end counts, and turning round half-way is no rewind.
        Assert.Equal(["complete", "complete"], _log);
    }

    [Fact]
    public void Playing_back_to_the_start_rewinds_and_the_next_forward_play_waits_the_delay_again()
    {
        var a = Slide(delay: 0.5f);
        a.PlayForward();
        _h.RunFor(1.6);
        a.PlayBackwards();
        _h.RunFor(1.1);
        Assert.Equal(0f, X);
        Assert.False(a.IsPlaying);
        Assert.Equal(["complete", "rewind"], _log);

        // From the very start the delay applies again: at 0.4 s nothing has moved, and at 1.0 s
        // the move is 0.5 s in.
        a.PlayForward();
        _h.RunFor(0.4);
        Assert.Equal(0f, X);
        _h.RunFor(0.6);
        Assert.Equal(5f, X, 0.1f);
    }

    [Fact]
    public void Restart_begins_again_with_or_without_its_delay_and_rewind_jumps_to_the_start()
    {
        var a = Slide(delay: 0.5f);
        a.PlayForward();
        _h.RunFor(1.6);
        a.Restart();
        Assert.Equal(0f, X);
        _h.RunFor(0.4);
        Assert.Equal(0f, X);
        _h.RunFor(0.6);
        Assert.Equal(5f, X, 0.1f);

        a.Restart(includeDelay: false);
        _h.RunFor(0.5);
        Assert.Equal(5f, X, 0.05f);

        a.Rewind();
        Assert.Equal(0f, X);
        Assert.False(a.IsPlaying);
        _h.RunFor(1);
        Assert.Equal(0f, X);
        // The only rewind comes from the explicit Rewind call; neither Restart logs one.
        Assert.Equal(["complete", "rewind"], _log);
    }

    [Fact]
    public void Deactivation_stops_it_and_after_reactivation_it_plays_on_from_where_it_stood()
    {
        var a = Slide();
        a.PlayForward();
        _h.RunFor(0.5);
        _go.SetActive(false);
        Assert.False(a.IsPlaying);
        _h.RunFor(1);
        _go.SetActive(true);
        // Being active again is not enough to resume; the position is kept until the next play
        // call.
        _h.RunFor(0.5);
        Assert.False(a.IsPlaying);
        Assert.Equal(5f, X, 0.05f);

        a.PlayForward();
        _h.RunFor(0.25);
        Assert.Equal(7.5f, X, 0.05f);
    }

    [Fact]
    public void Play_on_enable_plays_each_time_the_object_is_enabled()
    {
        _go.SetActive(false);
        var a = Slide();
        a.PlayOnEnable = true;
        _go.SetActive(true);
        _h.RunFor(1.1);
        Assert.Equal(10f, X);
        _go.SetActive(false);
        _go.SetActive(true);
        // No frame has run since the object was enabled, so the jump from 10 back to 0 happens
        // during enabling.
        Assert.Equal(0f, X);
        Assert.True(a.IsPlaying);
    }

    [Fact]
    public void A_paused_animation_starts_on_play_and_pause_holds_it()
    {
        var a = Slide();
        a.AutoPlay = false;
        a.Play();
        _h.RunFor(0.25);
        a.Pause();
        _h.RunFor(1);
        Assert.Equal(2.5f, X, 0.05f);
        a.Play();
        _h.RunFor(0.8);
        Assert.Equal(10f, X);
    }

    [Fact]
    public void Yoyo_loops_end_on_the_from_value_and_endless_loops_never_complete()
    {
        var a = Slide();
        a.Loops = 2;
        a.LoopType = LoopType.Yoyo;
        a.PlayForward();
        _h.RunFor(1.5);
        // The first second goes from 0 to 10 and the next half second comes half-way back, so X is
        // 5 again.
        Assert.Equal(5f, X, 0.05f);
        _h.RunFor(0.6);
        Assert.Equal(0f, X);
        Assert.Equal(["complete"], _log);

        a.Loops = -1;
        a.Restart();
        // Twenty whole legs are an even number, so the next one runs forward and its quarter
        // second gives 2.5.
        _h.RunFor(20.25);
        Assert.True(a.IsPlaying);
        Assert.Equal(2.5f, X, 0.05f);
        Assert.Equal(["complete"], _log);
    }

    [Fact]
    public void Fade_from_current_drives_the_canvas_group_and_rewind_restores_it()
    {
        var group = _go.AddComponent<CanvasGroup>();
        group.Alpha = 0.8f;
        var a = _go.AddComponent<TweenAnimation>();
        a.Kind = TweenAnimationKind.Fade;
        // The start value is taken from the group's alpha, which is why Rewind gives back 0.8 and
        // not a set FromAlpha.
        a.FromCurrent = true;
        a.ToAlpha = 0;
        a.Duration = 0.5f;
        a.PlayForward();
        _h.RunFor(0.6);
        Assert.Equal(0f, group.Alpha);
        a.Rewind();
        Assert.Equal(0.8f, group.Alpha);
    }

    [Fact]
    public void Colour_and_fade_animations_drive_the_objects_colour()
    {
        var sprite = _go.AddComponent<SpriteRenderer>();
        var tint = _go.AddComponent<TweenAnimation>();
        tint.Kind = TweenAnimationKind.Color;
        tint.FromColor = new Color(1, 0, 0);
        tint.ToColor = new Color(0, 0, 1);
        tint.Duration = 0.5f;
        var fade = _go.AddComponent<TweenAnimation>();
        fade.Kind = TweenAnimationKind.Fade;
        fade.FromAlpha = 1;
        fade.ToAlpha = 0.5f;
        fade.Duration = 0.5f;
        fade.Delay = 0.5f;
        tint.PlayForward();
        fade.PlayForward();
        _h.RunFor(1.1);
        // Both animations write to the same sprite colour: the tint is over when the delayed fade
        // begins, and the fade must change alpha only, leaving the blue in place.
        Assert.Equal(new Color(0, 0, 1, 0.5f), sprite.Color);
    }

    [Fact]
    public void Rotation_animation_spins_beyond_360_when_asked()
    {
        var a = _go.AddComponent<TweenAnimation>();
        a.Kind = TweenAnimationKind.LocalRotate;
        a.To = new Vector3(0, 0, 360);
        a.RotateMode = RotateMode.FastBeyond360;
        a.Ease = Ease.Linear;
        a.PlayForward();
        _h.RunFor(0.5);
        // 0 and 360 degrees are the same orientation, so only the half-way value of 180 shows that
        // a full turn is made.
        Assert.Equal(180f, _go.Transform.LocalEulerAngles.Z, 0.5f);
        _h.RunFor(0.6);
        Assert.Equal(0f, _go.Transform.LocalEulerAngles.Z, 1e-3f);
    }
}
