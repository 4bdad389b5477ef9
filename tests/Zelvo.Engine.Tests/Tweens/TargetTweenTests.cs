/*
 * Runs the tween shortcuts for transforms, rect transforms, sprites, canvas groups and lines
 * against real components and checks the values they leave behind. Each test starts its tweens,
 * lets the headless host run past their durations, and compares end values, mostly without
 * tolerance. Several tweens run on one object at once, which also shows that single-axis tweens
 * leave the other axes alone.
 */
using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Hosting;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.Tweens;
using Zelvo.Engine.UI;
using Zelvo.Engine.World;

namespace Zelvo.Engine.Tests.Tweens;

public sealed class TargetTweenTests : IDisposable
{
    private readonly HeadlessHost _h = new();

    public void Dispose() => _h.Dispose();

    [Fact]
    public void Moves_and_scales_reach_their_targets_in_the_right_space()
    {
        var parent = new GameObject("parent").Transform;
        parent.Position = new Vector3(100, 0, 0);
        var child = new GameObject("child", parent).Transform;
        var other = new GameObject("other").Transform;

        // The target is in world space; under a parent at x = 100, world 110 is local 10.
        child.MoveTo(new Vector3(110, 5, 0), 0.5f);
        other.LocalMoveX(3, 0.5f);
        other.LocalMoveY(-2, 0.5f);
        other.ScaleTo(2, 0.25f);
        other.ScaleY(0.5f, 0.5f);
        _h.RunFor(0.6);

        Assert.Equal(new Vector3(110, 5, 0), child.Position);
        Assert.Equal(new Vector3(10, 5, 0), child.LocalPosition);
        Assert.Equal(new Vector3(3, -2, 0), other.LocalPosition);
        // The one-axis tween, running longer, owns y; x and z keep the uniform scale.
        Assert.Equal(new Vector3(2, 0.5f, 2), other.LocalScale);
    }

    [Fact]
    public void Anchored_moves_drive_the_rect_transform()
    {
        var panel = GameObject.Ui("panel").RectTransform;
        panel.AnchoredMoveTo(new Vector2(40, -20), 0.3f);
        _h.RunFor(0.2);
        // Starts while the first move still has 0.1 seconds to run. It takes over x, and the older
        // tween goes on to bring y to -20.
        panel.AnchoredMoveX(-5, 0.3f);
        _h.RunFor(0.4);
        Assert.Equal(new Vector2(-5, -20), panel.AnchoredPosition);
    }

    [Fact]
    public void Colour_and_fade_tweens_reach_sprites_canvas_groups_and_lines()
    {
        var go = new GameObject("tinted");
        var sprite = go.AddComponent<SpriteRenderer>();
        var group = go.AddComponent<CanvasGroup>();
        var line = go.AddComponent<LineRenderer>();
        sprite.Color = new Color(1, 0, 0);
        // The end colour is left as it was, so the two ends start out different and must each
        // reach their own target.
        line.StartColor = new Color(1, 1, 1, 0.5f);

        sprite.FadeTo(0.25f, 0.5f);
        group.FadeTo(0, 0.5f);
        line.ColorTo(new Color(0, 0, 1), new Color(0, 1, 0, 0), 0.5f);
        _h.RunFor(0.6);
        Assert.Equal(new Color(1, 0, 0, 0.25f), sprite.Color);
        Assert.Equal(0f, group.Alpha);
        Assert.Equal((new Color(0, 0, 1), new Color(0, 1, 0, 0)), (line.StartColor, line.EndColor));

        // Red falls from 1 to 0 in 0.5 seconds, so the check after 0.25 expects 0.5.
        sprite.ColorTo(new Color(0, 1, 0), 0.5f).SetEase(Ease.Linear);
        // One fade drives both ends of the line: the start alpha is already 1 and the end alpha
        // rises from 0.
        line.FadeTo(1, 0.5f);
        _h.RunFor(0.25);
        Assert.Equal(0.5f, sprite.Color.R, 0.02f);
        _h.RunFor(0.3);
        Assert.Equal(new Color(0, 1, 0), sprite.Color);
        Assert.Equal((1f, 1f), (line.StartColor.A, line.EndColor.A));
    }
}
