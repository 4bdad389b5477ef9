/*
 * Fixes what happens when two tweens want the same property of the same target. When a tween
 * starts, it stops the older ones of the same owner on that property, and the stopped ones do not
 * count as complete. Tweens on other properties, targets or owners keep running. The tests let
 * time run well past the older tween's end, because a survivor would show by pulling the value
 * away again.
 */
using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Hosting;
using Zelvo.Engine.Tweens;
using Zelvo.Engine.UI;

namespace Zelvo.Engine.Tests.Tweens;

public sealed class TweenReplacementTests : IDisposable
{
    private readonly HeadlessHost _h = new();
    private readonly Transform _t = new GameObject("target").Transform;

    public void Dispose() => _h.Dispose();

    [Fact]
    public void A_shorter_newer_scale_wins_and_keeps_the_property()
    {
        var older = _t.ScaleTo(2, 1f);
        _t.ScaleTo(0.5f, 0.2f);
        _h.RunFor(0.25);
        Assert.Equal(new Vector3(0.5f), _t.LocalScale);
        // Being replaced ends a tween without completing it, so both flags are false.
        Assert.False(older.IsActive);
        Assert.False(older.IsComplete);
        _h.RunFor(1.5);
        Assert.Equal(new Vector3(0.5f), _t.LocalScale);
    }

    [Fact]
    public void A_delayed_newer_tween_lets_the_older_run_until_it_starts()
    {
        _t.ScaleTo(2, 1f).SetEase(Ease.Linear);
        var newer = _t.ScaleTo(0.5f, 0.2f).SetDelay(0.5f);
        // At 0.4 seconds the older tween stands near 1.4, and the newer one is still in its delay.
        _h.RunFor(0.4);
        Assert.True(_t.LocalScale.X > 1.3f, $"the older tween stopped early at {_t.LocalScale.X}");
        _h.RunFor(1.5);
        Assert.True(newer.IsComplete);
        Assert.Equal(new Vector3(0.5f), _t.LocalScale);
    }

    [Fact]
    public void An_older_tween_still_waiting_for_its_delay_is_stopped_by_a_newer_one_that_starts()
    {
        // Left alone, this would start at 0.5 seconds, after the shorter tween is done, and win.
        // Creation order decides, not which tween would start last.
        var late = _t.ScaleTo(3, 0.2f).SetDelay(0.5f);
        _t.ScaleTo(0.5f, 0.2f);
        _h.RunFor(1.5);
        Assert.False(late.IsActive);
        Assert.Equal(new Vector3(0.5f), _t.LocalScale);
    }

    [Fact]
    public void Other_properties_targets_and_owners_run_side_by_side()
    {
        var group = _t.GameObject.AddComponent<CanvasGroup>();
        var other = new GameObject("other").Transform;
        var owner = new GameObject("owner");
        _t.ScaleTo(2, 0.5f);
        _t.MoveX(4, 0.5f);
        group.FadeTo(0.25f, 0.5f);
        other.ScaleTo(3, 0.5f);
        // Same target and property but another owner, so neither replaces the other. This one sets
        // y to 5 and ends after 0.1 seconds; the longer ScaleTo keeps writing and leaves y at 2.
        Tween.To(owner, () => _t.LocalScale.Y, y => _t.LocalScale = _t.LocalScale with { Y = y }, 5, 0.1f)
            .SetTarget(_t, TweenProperty.Scale);
        _h.RunFor(0.6);
        Assert.Equal(new Vector3(2), _t.LocalScale);
        Assert.Equal(4f, _t.Position.X);
        Assert.Equal(0.25f, group.Alpha);
        Assert.Equal(new Vector3(3), other.LocalScale);
    }

    [Fact]
    public void World_and_local_moves_replace_each_other()
    {
        _t.MoveTo(new Vector3(10, 0, 0), 1f);
        // World and local position count as one property, otherwise the longer world move would
        // end at x = 10.
        _t.LocalMoveTo(new Vector3(-3, 1, 0), 0.2f);
        _h.RunFor(1.5);
        Assert.Equal(new Vector3(-3, 1, 0), _t.LocalPosition);
    }

    [Fact]
    public void An_authored_animation_and_a_tween_on_the_same_property_replace_each_other()
    {
        var a = _t.GameObject.AddComponent<TweenAnimation>();
        a.Kind = TweenAnimationKind.Scale;
        a.From = Vector3.One;
        a.To = new Vector3(3);
        a.Duration = 1;
        a.Ease = Ease.Linear;
        a.PlayForward();
        _h.RunFor(0.5);
        _t.ScaleTo(0.5f, 0.2f);
        _h.RunFor(1);
        Assert.Equal(new Vector3(0.5f), _t.LocalScale);
        Assert.False(a.IsPlaying);
        // The animation stays where it was interrupted, about 0.5 seconds in, instead of jumping
        // to either end.
        Assert.InRange(a.Position, 0.45f, 0.6f);

        // Played again, it goes on from where it was stopped and now wins over the older tween.
        a.PlayForward();
        _h.RunFor(0.6);
        Assert.True(a.IsComplete);
        Assert.Equal(new Vector3(3), _t.LocalScale);
    }
}
