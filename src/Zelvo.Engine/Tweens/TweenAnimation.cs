using System.Numerics;
using Microsoft.Extensions.Logging;
using Zelvo.Engine.Core;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.UI;

namespace Zelvo.Engine.Tweens;

/// <summary>
/// An authored animation kept on its object and replayed (window openings, button pulses). It keeps its own position, so
/// after its object is deactivated (which stops it) it plays on from where it stood. Nothing starts it on its own unless
/// <see cref="PlayOnEnable"/> is set: <see cref="AutoPlay"/> marks the animations a window plays forward when it opens.
/// Position 0 shows the from value, 1 the to value; the delay is waited whenever forward play starts from position 0.
/// Each stretch of play is a <see cref="Tween"/> on the animated property: the tween core does the delay, loops, yoyo
/// and easing, and the animation and other tweens of that property replace each other like any two tweens.
/// </summary>
public sealed class TweenAnimation : Behaviour
{
    private AnimationTween? _tween;

    // Where the animation stands while no tween plays; a playing tween holds the time until it stops.
    private double _time;
    private double _delayElapsed;
    private bool _delayPending = true;
    private bool _forward = true;
    private bool _prepared;
    private bool _killed;
    private bool _warned;
    private CanvasGroup? _group;
    private IColorTarget? _colorTarget;

    public TweenAnimationKind Kind { get; set; }

    /// <summary>Start and end for moves (x and y for anchored moves), scales and Euler rotations in degrees.</summary>
    public Vector3 From { get; set; }

    public Vector3 To { get; set; }

    public float FromAlpha { get; set; }

    public float ToAlpha { get; set; } = 1f;

    public Color FromColor { get; set; } = Color.White;

    public Color ToColor { get; set; } = Color.White;

    /// <summary>Takes the from value from the object the first time the animation is played or rewound.</summary>
    public bool FromCurrent { get; set; }

    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; set; } = 1f;

    public float Delay { get; set; }

    public Ease Ease { get; set; } = Ease.OutQuad;

    /// <summary>Times to play; -1 loops until stopped.</summary>
    public int Loops { get; set; } = 1;

    public LoopType LoopType { get; set; }

    public RotateMode RotateMode { get; set; }

    public bool UnscaledTime { get; set; }

    /// <summary>Read by whoever opens the object (the window manager) to pick the animations it plays forward.</summary>
    public bool AutoPlay { get; set; } = true;

    /// <summary>When true the animation is spent once it completes forward and ignores later calls.</summary>
    public bool AutoKill { get; set; }

    /// <summary>Plays forward each time the component is enabled, from the start again if it had completed.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>The colour to fade or tint; by default the object's own <see cref="IColorTarget"/> component.</summary>
    public IColorTarget? ColorTarget
    {
        get => _colorTarget;
        set
        {
            _colorTarget = value;
            _group = null;
        }
    }

    public Action? OnComplete { get; set; }

    /// <summary>Called when the animation comes back to its start, by <see cref="Rewind"/> or by playing backwards.</summary>
    public Action? OnRewind { get; set; }

    public bool IsPlaying => _tween is { IsDone: false };

    /// <summary>False once spent by <see cref="AutoKill"/>.</summary>
    public bool IsActive => !_killed;

    public bool IsComplete => !IsEndless && Time >= TotalSeconds;

    /// <summary>Where the animation stands: 0 at the start, 1 at the end of its last loop (of the current loop when endless).</summary>
    public float Position => IsEndless
        ? (float)(Time / StepSeconds % 1.0)
        : (float)Math.Clamp(Time / TotalSeconds, 0, 1);

    private double Time => _tween?.TimelinePosition ?? _time;

    private bool IsEndless => Loops < 0;

    // A zero duration still takes one tick, keeping every division defined.
    private double StepSeconds => Math.Max(Duration, 1e-4);

    private double TotalSeconds => StepSeconds * Math.Max(Loops, 1);

    /// <summary>Plays towards the end from where it stands.</summary>
    public void PlayForward() => PlayTowards(forward: true);

    /// <summary>Plays back to the start from where it stands, at the same speed.</summary>
    public void PlayBackwards() => PlayTowards(forward: false);

    /// <summary>Resumes in the direction it last played (forward at first).</summary>
    public void Play()
    {
        if (_forward) PlayForward();
        else PlayBackwards();
    }

    public void Pause() => StopTween();

    /// <summary>Stops and jumps to the start.</summary>
    public void Rewind()
    {
        if (_killed) return;
        Prepare();
        var moved = Time > 0 || IsPlaying;
        StopTween();
        _time = 0;
        _forward = true;
        ResetDelay();
        ApplyTime();
        if (moved) OnRewind?.Invoke();
    }

    /// <summary>Stops and jumps to the end of its last loop, as if it had played through (an endless one to its start).</summary>
    public void Finish()
    {
        if (_killed) return;
        Prepare();
        StopTween();
        _time = IsEndless ? 0 : TotalSeconds;
        _forward = true;
        _delayPending = false;
        ApplyTime();
        if (!IsEndless) OnComplete?.Invoke();
    }

    /// <summary>Plays forward from the start, waiting for the delay first when <paramref name="includeDelay"/> is set.</summary>
    public void Restart(bool includeDelay = true)
    {
        if (_killed) return;
        Prepare();
        StopTween();
        _time = 0;
        _forward = true;
        ResetDelay();
        _delayPending = includeDelay;
        ApplyTime();
        StartTween();
    }

    protected internal override void OnEnable()
    {
        if (!PlayOnEnable) return;
        if (IsComplete) Restart();
        else PlayForward();
    }

    protected internal override void OnDisable() => StopTween();

    internal void ApplyValue(float eased)
    {
        var t = Transform;
        switch (Kind)
        {
            case TweenAnimationKind.Move: t.Position = Vector(eased); break;
            case TweenAnimationKind.LocalMove: t.LocalPosition = Vector(eased); break;
            case TweenAnimationKind.Scale: t.LocalScale = Vector(eased); break;
            case TweenAnimationKind.Rotate: t.Rotation = RotationPath.At(From, RotationPath.ResolveEnd(From, To, RotateMode), eased); break;
            case TweenAnimationKind.LocalRotate: t.LocalRotation = RotationPath.At(From, RotationPath.ResolveEnd(From, To, RotateMode), eased); break;
            case TweenAnimationKind.AnchoredMove:
                if (t is RectTransform rt) rt.AnchoredPosition = Interpolate.Between<Vector2, Vector2Math>(new Vector2(From.X, From.Y), new Vector2(To.X, To.Y), eased);
                else WarnNoTarget("a rect transform");
                break;
            case TweenAnimationKind.Fade:
                var alpha = Interpolate.Between<float, FloatMath>(FromAlpha, ToAlpha, eased);
                if (_group is not null) _group.Alpha = alpha;
                else if (_colorTarget is not null) _colorTarget.Color = _colorTarget.Color.WithAlpha(alpha);
                else WarnNoTarget("a canvas group or colour");
                break;
            case TweenAnimationKind.Color:
                if (_colorTarget is not null) _colorTarget.Color = Interpolate.Between<Color, ColorMath>(FromColor, ToColor, eased);
                else WarnNoTarget("a colour");
                break;
        }
    }

    private void PlayTowards(bool forward)
    {
        if (_killed) return;
        Prepare();
        if (_tween is { IsDone: false, Forward: var playing } && playing == forward) return;
        StopTween();
        _forward = forward;
        if (forward ? IsComplete : _time <= 0) return;
        ApplyTime();
        StartTween();
    }

    private void ResetDelay()
    {
        _delayPending = true;
        _delayElapsed = 0;
    }

    private void StartTween()
    {
        if (IsPlaying || !IsActiveAndEnabled) return;
        var tween = new AnimationTween(this, (float)StepSeconds, _forward);
        tween.SetEase(Ease).SetLoops(IsEndless ? -1 : Math.Max(Loops, 1), LoopType).SetUpdate(UnscaledTime).OnComplete(Landed);
        if (_forward && _delayPending) tween.SetDelay((float)Math.Max(Delay - _delayElapsed, 0));
        if (Target() is { } target) tween.SetTarget(target, Property());
        tween.StartAt(_time, backwards: !_forward);
        _tween = tween;
        Tween.Run(tween);
    }

    /// <summary>Stops the playing tween, if any, and keeps where it stood (its time and how much of the delay it waited).</summary>
    private void StopTween()
    {
        if (_tween is not { } tween) return;
        _tween = null;
        _time = tween.TimelinePosition;
        if (tween.Forward && _delayPending)
        {
            if (tween.HasStarted) _delayPending = false;
            else _delayElapsed = Delay - tween.DelayLeft;
        }
        tween.Cancel();
    }

    private void Landed()
    {
        var tween = _tween!;
        _tween = null;
        _time = tween.TimelinePosition;
        if (tween.Forward)
        {
            _delayPending = false;
            if (AutoKill) _killed = true;
            OnComplete?.Invoke();
        }
        else
        {
            ResetDelay();
            OnRewind?.Invoke();
        }
    }

    private object? Target() => Kind switch
    {
        TweenAnimationKind.Fade => (object?)_group ?? _colorTarget,
        TweenAnimationKind.Color => _colorTarget,
        _ => Transform,
    };

    private string Property() => Kind switch
    {
        TweenAnimationKind.Scale => TweenProperty.Scale,
        TweenAnimationKind.Rotate or TweenAnimationKind.LocalRotate => TweenProperty.Rotation,
        TweenAnimationKind.Fade => TweenProperty.Alpha,
        TweenAnimationKind.Color => TweenProperty.Color,
        _ => TweenProperty.Position,
    };

    private void Prepare()
    {
        if (_prepared) return;
        _prepared = true;
        // A colour target set by hand wins; else a fade prefers the object's canvas group to its own colour.
        if (Kind == TweenAnimationKind.Fade && _colorTarget is null) _group = GetComponent<CanvasGroup>();
        _colorTarget ??= GetComponent<IColorTarget>();
        if (FromCurrent) CaptureFrom();
    }

    private void CaptureFrom()
    {
        var t = Transform;
        switch (Kind)
        {
            case TweenAnimationKind.Move: From = t.Position; break;
            case TweenAnimationKind.LocalMove: From = t.LocalPosition; break;
            case TweenAnimationKind.AnchoredMove when t is RectTransform rt: From = new Vector3(rt.AnchoredPosition, 0); break;
            case TweenAnimationKind.Scale: From = t.LocalScale; break;
            case TweenAnimationKind.Rotate: From = t.EulerAngles; break;
            case TweenAnimationKind.LocalRotate: From = t.LocalEulerAngles; break;
            case TweenAnimationKind.Fade: FromAlpha = _group?.Alpha ?? _colorTarget?.Color.A ?? FromAlpha; break;
            case TweenAnimationKind.Color: FromColor = _colorTarget?.Color ?? FromColor; break;
        }
    }

    private void ApplyTime() =>
        ApplyValue(Tween.EasedAt(_time, (float)StepSeconds, IsEndless ? -1 : Math.Max(Loops, 1), LoopType, Ease));

    private Vector3 Vector(float e) => Interpolate.Between<Vector3, Vector3Math>(From, To, e);

    private void WarnNoTarget(string what)
    {
        // The timeline still runs so callbacks fire; say once that nothing is animated.
        if (_warned) return;
        _warned = true;
        GameObject.Host.Logger.LogWarning("{Kind} animation on {Object} has no {Target} to animate", Kind, GameObject.Name, what);
    }
}
