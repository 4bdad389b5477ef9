using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.Routines;
using Zelvo.Engine.Time;

namespace Zelvo.Engine.Tweens;

/// <summary>
/// A value animated over time for an owner object; it stops when the owner is deactivated or destroyed.
/// Made by the extension methods (MoveTo, ColorTo...) or <c>Tween.To</c> and set up in the frame it is made:
/// the start value is read when it starts (after its delay) and it first advances on the host's next task tick.
/// A tween that names its target and property stops, when it starts, every tween of the same owner made before it on
/// the same pair: the newest change of a property wins and keeps it, whatever the older ones' durations.
/// </summary>
public abstract class Tween : OwnedTask
{
    private readonly float _duration;
    private float _delay;
    private double _delayLeft;

    // Seconds along the whole timeline (all loops), the delay left out; it runs down when playing backwards.
    private double _time;
    private bool _backwards;
    private int _loops = 1;
    private LoopType _loopType;
    private Ease _ease = Ease.OutQuad;
    private bool _relative;
    private bool _unscaled;
    private bool _started;
    private bool _paused;
    private Action? _onStart;
    private Action? _onUpdate;
    private Action? _onComplete;
    private Func<bool>? _isDone;
    private object? _target;
    private string? _property;

    protected Tween(GameObject owner, float duration)
        : base(owner, null, TaskKind.Tween, null)
    {
        if (!(duration >= 0f)) throw new ArgumentOutOfRangeException(nameof(duration), duration, "A tween's duration must be zero or more.");
        _duration = duration;
    }

    /// <summary>Seconds of one loop.</summary>
    public float Duration => _duration;

    public float Delay => _delay;

    /// <summary>Seconds into the current loop.</summary>
    public float Elapsed => IsComplete ? _duration : (float)(_time - (CompletedLoops * (double)_duration));

    public long CompletedLoops => IsComplete && _loops > 0 ? _loops : _duration > 0f ? (long)(_time / _duration) : 0;

    /// <summary>False once completed or killed.</summary>
    public bool IsActive => !IsDone;

    public bool IsPlaying => !IsDone && !_paused;

    /// <summary>True when it ran to its end (or was completed), false while running or when killed.</summary>
    public bool IsComplete { get; private set; }

    public static Tween To(GameObject owner, Func<float> getter, Action<float> setter, float end, float duration) =>
        Create<float, FloatMath>(owner, getter, setter, end, duration);

    public static Tween To(GameObject owner, Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Create<Vector2, Vector2Math>(owner, getter, setter, end, duration);

    public static Tween To(GameObject owner, Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Create<Vector3, Vector3Math>(owner, getter, setter, end, duration);

    public static Tween To(GameObject owner, Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Create<Color, ColorMath>(owner, getter, setter, end, duration);

    /// <summary>The object and property this tween drives (a <see cref="TweenProperty"/> name), so newer tweens of it replace older ones.</summary>
    public Tween SetTarget(object target, string property)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentException.ThrowIfNullOrEmpty(property);
        _target = target;
        _property = property;
        return this;
    }

    public Tween SetEase(Ease ease)
    {
        _ease = ease;
        return this;
    }

    /// <summary>Seconds to wait before starting; the target keeps its value meanwhile.</summary>
    public Tween SetDelay(float seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        if (_started) return this;
        _delay = seconds;
        _delayLeft = seconds;
        return this;
    }

    /// <summary>How many times to play (-1: until killed), each loop restarting or reversing.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(count, -1);
        _loops = count == 0 ? 1 : count;
        _loopType = type;
        return this;
    }

    /// <summary>Treats the end value as an offset from the start value.</summary>
    public Tween SetRelative(bool relative = true)
    {
        _relative = relative;
        return this;
    }

    /// <summary>True to run on unscaled time, unaffected by the time scale (pause menus).</summary>
    public Tween SetUpdate(bool unscaledTime)
    {
        _unscaled = unscaledTime;
        return this;
    }

    public Tween OnStart(Action action)
    {
        _onStart += action;
        return this;
    }

    public Tween OnUpdate(Action action)
    {
        _onUpdate += action;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        _onComplete += action;
        return this;
    }

    public Tween Pause()
    {
        _paused = true;
        return this;
    }

    public Tween Play()
    {
        _paused = false;
        return this;
    }

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end and calls its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (complete) Complete();
        else Cancel();
    }

    /// <summary>Jumps to the end of the last loop (of the first, for endless loops) and finishes.</summary>
    public void Complete()
    {
        if (IsDone) return;
        EnsureStarted();
        if (IsDone) return;
        if (_backwards) Land(0);
        else Land(_loops < 0 ? _duration : TotalSeconds);
    }

    /// <summary>For routines: <c>yield return tween.WaitForCompletion()</c> resumes once the tween has completed or been killed.</summary>
    public Wait WaitForCompletion() => Wait.Until(_isDone ??= () => IsDone);

    /// <summary>Reads the start value and works out the end value.</summary>
    protected abstract void Begin(bool relative);

    /// <summary>Sets the target at eased progress: 0 is exactly the start, 1 exactly the end; values outside 0..1 overshoot.</summary>
    protected abstract void Apply(float eased);

    protected internal sealed override void Tick(Clock clock)
    {
        if (IsDone || _paused) return;
        Advance(_unscaled ? clock.UnscaledDeltaTime : clock.DeltaTime);
    }

    internal static Tween Create<T, TMath>(GameObject owner, Func<T> getter, Action<T> setter, T end, float duration)
        where TMath : struct, ITweenMath<T> =>
        Run(new Tweener<T, TMath>(owner, getter, setter, end, duration));

    internal static Tween Run(Tween tween)
    {
        tween.Owner.Host.Tasks.Add(tween);
        return tween;
    }

    private void Advance(double dt)
    {
        if (_delayLeft > 0)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0) return;
            dt = -_delayLeft;
            _delayLeft = 0;
        }
        EnsureStarted();
        if (IsDone) return;
        if (_duration <= 0f)
        {
            if (_backwards) Land(0);
            else if (_loops > 0) Complete();
            else Apply(1f);
            return;
        }
        if (_backwards)
        {
            _time -= dt;
            if (_time <= 0)
            {
                Land(0);
                return;
            }
        }
        else
        {
            _time += dt;
            if (_loops > 0 && _time >= TotalSeconds)
            {
                Land(TotalSeconds);
                return;
            }
        }
        Apply(EasedAt(_time));
        _onUpdate?.Invoke();
    }

    private double TotalSeconds => (double)_duration * _loops;

    /// <summary>
    /// The eased progress at a point of the timeline: loops restart or reverse, and the end of the last loop is exact
    /// (1, or 0 after an even number of yoyo loops).
    /// </summary>
    internal float EasedAt(double time) => EasedAt(time, _duration, _loops, _loopType, _ease);

    /// <summary>The same for a timeline that is not playing (an authored animation at rest); <paramref name="loops"/> below 0 is endless.</summary>
    internal static float EasedAt(double time, float duration, int loops, LoopType loopType, Ease ease)
    {
        if (loops > 0 && time >= (double)duration * loops) return IsForward(loopType, loops - 1) ? 1f : 0f;
        if (duration <= 0f) return 1f;
        if (time <= 0) return Easing.Evaluate(ease, 0f);
        // Whole loops at once, so a long frame or a short duration never spins here.
        var loop = (long)(time / duration);
        var f = (float)((time - (loop * (double)duration)) / duration);
        return Easing.Evaluate(ease, IsForward(loopType, loop) ? f : 1f - f);
    }

    /// <summary>Seconds along the timeline, all loops counted and the delay left out.</summary>
    internal double TimelinePosition => _time;

    /// <summary>Seconds of delay still to wait; zero once started.</summary>
    internal double DelayLeft => _started ? 0 : _delayLeft;

    internal bool HasStarted => _started;

    /// <summary>Before the first tick: starts at <paramref name="seconds"/> along the timeline, running back to 0 when <paramref name="backwards"/>.</summary>
    internal void StartAt(double seconds, bool backwards)
    {
        _time = Math.Max(seconds, 0);
        _backwards = backwards;
    }

    private void EnsureStarted()
    {
        if (_started) return;
        _started = true;
        _delayLeft = 0;
        StopEarlierOnSameProperty();
        Begin(_relative);
        _onStart?.Invoke();
    }

    private void StopEarlierOnSameProperty()
    {
        if (_target is null) return;
        // Tasks keep the order they were added in, so the ones before this are the older ones.
        var tasks = Owner.Host.Tasks.Tasks;
        for (var i = 0; i < tasks.Count; i++)
        {
            var task = tasks[i];
            if (ReferenceEquals(task, this)) break;
            if (task is Tween { IsDone: false } older && older.Owner == Owner && ReferenceEquals(older._target, _target) && older._property == _property)
                older.Cancel();
        }
    }

    private static bool IsForward(LoopType type, long index) => type == LoopType.Restart || index % 2 == 0;

    private void Land(double time)
    {
        _time = time;
        // An endless tween completed by hand shows the end of its first loop.
        Apply(_loops < 0 && time > 0 ? 1f : EasedAt(time));
        IsComplete = true;
        _onUpdate?.Invoke();
        Finish();
        _onComplete?.Invoke();
    }
}
