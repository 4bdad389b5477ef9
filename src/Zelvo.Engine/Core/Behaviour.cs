using Zelvo.Engine.Routines;

namespace Zelvo.Engine.Core;

/// <summary>
/// A component with a lifecycle. The engine calls, in this order:
/// <see cref="Awake"/> once, the first time the object is active in the hierarchy (at once when added to an active object);
/// <see cref="OnEnable"/> each time it becomes active and enabled;
/// <see cref="Start"/> once, before its first frame;
/// then every frame <see cref="FixedUpdate"/> (zero or more times per frame, fixed step), <see cref="Update"/>, its routines,
/// delayed calls and tweens, and <see cref="LateUpdate"/>;
/// <see cref="OnDisable"/> when it becomes inactive or disabled (its routines, delayed calls and tweens stop then);
/// <see cref="OnDestroy"/> when its object is destroyed (after <see cref="OnDisable"/>).
/// <see cref="OnApplicationPause"/> reports the app being paused (true) and resumed (false).
/// Objects may be activated, deactivated, added, reparented or destroyed inside any of these calls: the running
/// iteration works on a snapshot and skips what is no longer active, and destruction happens at the end of the frame.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    internal bool Awoken;
    internal bool Started;
    internal bool EnabledCalled;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (IsAlive) GameObject.Host.RefreshEnabled(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && IsAlive && GameObject.ActiveInHierarchy;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }

    /// <summary>Starts a routine owned by this object; its first step runs at once.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => GameObject.Host.Tasks.StartRoutine(this, steps);

    public void StopRoutine(Routine? routine) => routine?.Cancel();

    /// <summary>Starts <paramref name="steps"/> in <paramref name="slot"/>, cancelling the routine the slot held: one at a time per slot.</summary>
    public void RestartRoutine(ref Routine? slot, IEnumerator<Wait> steps)
    {
        StopRoutine(slot);
        slot = StartRoutine(steps);
    }

    public void StopAllRoutines() => GameObject.Host.Tasks.CancelOwnedBy(this, TaskKind.Routine, null);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> seconds of game time, under a name for cancellation.</summary>
    public void Invoke(string name, float delay, Action action) => GameObject.Host.Tasks.Invoke(this, name, delay, action);

    public void CancelInvoke(string name) => GameObject.Host.Tasks.CancelOwnedBy(this, TaskKind.DelayedCall, name);

    public void CancelInvoke() => GameObject.Host.Tasks.CancelOwnedBy(this, TaskKind.DelayedCall, null);

    public bool IsInvoking(string name) => GameObject.Host.Tasks.IsInvoking(this, name);
}
