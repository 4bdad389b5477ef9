/*
 * Moves game time by hand through the fixture's headless engine and reads the resulting angles and
 * scales off the scene. The two spinner tests cover RotateAni in its per-frame and its per-second
 * mode; the last pairs a TweenAnimation with a PausedTweenTrigger and sends a pointer press.
 * Nothing moves between calls to Step or RunFor, so the amount stepped decides each expected
 * value.
 */
using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Tweens;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.App;

namespace Zelvo.Game.Tests.App;

public sealed class UiAnimationTests : IDisposable
{
    private readonly GameFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Locked_rotation_steps_per_frame_and_wraps()
    {
        var go = new GameObject("spinner");
        // Kept inactive while the fields are set, so the component is activated with its full
        // configuration.
        go.SetActive(false);
        var spin = go.AddComponent<RotateAni>();
        spin._RotateDir = RotateDir.X;
        spin.isDeadLock = true;
        spin.Speed = 100;
        spin.X = 200;
        go.SetActive(true);
        _f.Headless.Step();
        Assert.Equal(300, spin.X);
        Assert.Equal(new Vector3(360, 0, 0), spin.rotValues);
        _f.Headless.Step();
        // From 300 another 100 would reach 400; the value restarts at 0 and does not carry the
        // remainder 40.
        Assert.Equal(0, spin.X);
    }

    [Fact]
    public void Free_rotation_turns_speed_times_per_second()
    {
        var go = new GameObject("spinner");
        var spin = go.AddComponent<RotateAni>();
        spin.Speed = 0.25f;
        _f.Headless.RunFor(1);
        // 0.25 turns in one second is 90 degrees; the range leaves 10 either way for frame timing.
        Assert.InRange(go.Transform.LocalEulerAngles.Z, 80, 100);
    }

    [Fact]
    public void A_paused_trigger_animation_plays_when_pressed()
    {
        var canvas = GameObject.Ui("Canvas");
        canvas.AddComponent<Engine.UI.Canvas>();
        var icon = GameObject.Ui("Icon", canvas.Transform);
        icon.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(200, 200), Vector2.Zero);
        icon.AddComponent<Image>();
        var anim = icon.AddComponent<TweenAnimation>();
        anim.Kind = TweenAnimationKind.Scale;
        anim.From = Vector3.One;
        anim.To = new Vector3(2, 2, 1);
        anim.Duration = 0.5f;
        anim.PlayOnEnable = true;
        icon.AddComponent<PausedTweenTrigger>();
        _f.Headless.RunFor(0.3);
        // After 0.3 of 0.5 seconds a running tween would have left scale 1, so the trigger holds
        // it despite PlayOnEnable.
        Assert.Equal(1f, icon.Transform.LocalScale.X, 3);

        _f.Headless.PointerDown(_f.Headless.ScreenPointOf(icon));
        _f.Headless.PointerUp();
        _f.Headless.RunFor(0.6);
        Assert.Equal(2f, icon.Transform.LocalScale.X, 3);
    }
}
