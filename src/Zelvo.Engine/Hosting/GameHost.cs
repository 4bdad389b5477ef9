using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Zelvo.Engine.Backend;
using Zelvo.Engine.Core;
using Zelvo.Engine.Input;
using Zelvo.Engine.Net;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.Resources;
using Zelvo.Engine.Routines;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Storage;
using Zelvo.Engine.Time;
using Zelvo.Engine.UI;
using Zelvo.Engine.World;

namespace Zelvo.Engine.Hosting;

/// <summary>
/// One running game: objects and scenes, clocks, tasks, input routing and drawing over a backend.
/// Everything runs on the thread that calls <see cref="Frame"/>; other threads hand work over with <see cref="Post"/>.
/// </summary>
public sealed class GameHost : IDisposable
{
    // Flows with the execution context: a test that makes a host and then awaits keeps it, work started from a
    // frame (Task.Run, timers, awaits) carries it, and two hosts in one process never see each other.
    private static readonly AsyncLocal<GameHost?> s_current = new();

    private readonly ConcurrentQueue<Action> _posted = new();
    private readonly List<(GameObject Target, double DueAt)> _delayedDestroys = [];
    private readonly List<GameObject> _destroyQueue = [];
    private readonly Registry<Behaviour> _behaviours = new();
    private readonly List<Behaviour> _pendingStart = [];
    private readonly FrameDrawer _drawer;
    private Behaviour[] _snapshot = new Behaviour[64];
    /// <summary>
    /// Renderers and canvases share one counter, and each enabling takes a new number, so one that
    /// is switched off and on again counts as the newest.
    /// </summary>
    private long _sequence;
    private bool _paused;

    public GameHost(Platform platform, ITimeSource time, HostOptions? options = null)
    {
        options ??= new HostOptions();
        Platform = platform;
        LoggerFactory = options.LoggerFactory ?? NullLoggerFactory.Instance;
        Logger = LoggerFactory.CreateLogger("Engine");
        Clock = new Clock(time);
        Tasks = new OwnedTaskScheduler(Clock, Logger);
        Scenes = new SceneManager();
        Pointer = new PointerRouter(this);
        Settings = new Settings(options.SettingsPath, LoggerFactory.CreateLogger("Settings"));
        Resources = new ResourceLoader(options.ContentRoot);
        Http = new HttpService(Post, options.HttpHandler);
        DrawList = new DrawList();
        _drawer = new FrameDrawer(this);
        Services = new HostServices();
        MakeCurrent();
    }

    /// <summary>
    /// The host of the calling flow: set by the constructor, by <see cref="MakeCurrent"/> and by every <see cref="Frame"/>,
    /// and carried across awaits and into work started from there. A thread no host flowed into has none: there is
    /// no "made last" fallback, which would hand one host's state to another host's code.
    /// </summary>
    public static GameHost Current => s_current.Value ?? throw new InvalidOperationException("No game host is current on this flow.");

    /// <summary>The current host, or null where none flowed in.</summary>
    public static GameHost? CurrentOrNull => s_current.Value;

    /// <summary>The game's own state and replaceable services, one set per host.</summary>
    public HostServices Services { get; }

    public Platform Platform { get; }

    /// <summary>The player's text size: every label draws at its font size times this (1 = as designed).</summary>
    public float TextScale { get; set; } = 1f;

    public ILoggerFactory LoggerFactory { get; }

    public ILogger Logger { get; }

    public Clock Clock { get; }

    public OwnedTaskScheduler Tasks { get; }

    public SceneManager Scenes { get; }

    public PointerRouter Pointer { get; }

    public InputState Input { get; } = new();

    public Settings Settings { get; }

    public ResourceLoader Resources { get; }

    public HttpService Http { get; }

    public DrawList DrawList { get; }

    public Registry<Camera> Cameras { get; } = new();

    public Registry<WorldRenderer> WorldRenderers { get; } = new();

    public Registry<BoxCollider> Colliders { get; } = new();

    public Registry<Canvas> Canvases { get; } = new();

    public Camera? MainCamera => Cameras.Count > 0 ? Cameras.Items[0] : null;

    public bool IsPaused => _paused;

    /// <summary>Makes this the host of the calling flow (unchanged, it costs nothing: the frame calls it every time).</summary>
    public void MakeCurrent() => s_current.Value = this;

    /// <summary>Queues work for the start of the next frame; safe from any thread.</summary>
    public void Post(Action action) => _posted.Enqueue(action);

    /// <summary>Runs one frame: queued work, input, fixed steps, starts, frame callbacks, tasks, late callbacks, end-of-frame changes, drawing.</summary>
    public void Frame()
    {
        MakeCurrent();
        Clock.BeginFrame();
        while (_posted.TryDequeue(out var action)) Safe(action, "Posted work");

        Input.BeginFrame();
        Platform.Input.Poll(Input);
        _drawer.FitCanvases();
        try
        {
            Pointer.Route(Input);
        }
        catch (Exception e)
        {
            // A failing pointer handler must not take the frame down with it.
            Logger.LogError(e, "Pointer handler failed");
        }

        while (Clock.NextFixedStep()) ForEachBehaviour(static b => b.FixedUpdate());
        // Starts come after the fixed steps, so a newly enabled behaviour gets Update in the same
        // frame as Start but its first FixedUpdate in a later one. One enabled during Update waits
        // for the next frame's starts.
        RunStarts();
        ForEachBehaviour(static b => b.Update());
        Tasks.Tick();
        ForEachBehaviour(static b => b.LateUpdate());

        EndOfFrame();
        Platform.Audio.Update();
        _drawer.Build();
        Platform.Render.Render(DrawList);
    }

    /// <summary>Tells every behaviour that the app was paused (true) or resumed (false).</summary>
    public void SetPaused(bool paused)
    {
        if (_paused == paused) return;
        _paused = paused;
        if (paused) ForEachBehaviour(static b => b.OnApplicationPause(true));
        else ForEachBehaviour(static b => b.OnApplicationPause(false));
    }

    /// <summary>
    /// With a delay the object joins a timed list: at time 10 with delay 0.5 it is destroyed at the
    /// end of the first frame whose time is 10.5 or more. Zero or less queues it for the next
    /// EndOfFrame. An object queued twice is destroyed once, as DestroyNow skips dead ones.
    /// </summary>
    public void Destroy(GameObject go, float delay = 0f)
    {
        if (!go.IsAlive) return;
        if (delay > 0)
        {
            _delayedDestroys.Add((go, Clock.Time + delay));
            return;
        }
        go.IsDestroying = true;
        _destroyQueue.Add(go);
    }

    internal void Activate(Behaviour b)
    {
        if (!b.Awoken)
        {
            b.Awoken = true;
            Safe(b, static x => x.Awake(), "Awake");
            // Awake may have destroyed or deactivated its own object, in which case the behaviour
            // must not be enabled.
            if (!b.IsAlive || !b.GameObject.ActiveInHierarchy) return;
        }
        if (b.Enabled && !b.EnabledCalled) Enable(b);
    }

    internal void Deactivate(Behaviour b)
    {
        if (!b.EnabledCalled) return;
        // Clearing the flag first makes a nested call return at once. Routines are cancelled
        // before OnDisable runs; the behaviour's other kinds of task are not cancelled here.
        b.EnabledCalled = false;
        _behaviours.Remove(b);
        Tasks.CancelOwnedBy(b, TaskKind.Routine, null);
        Safe(b, static x => x.OnDisable(), "OnDisable");
    }

    internal void RefreshEnabled(Behaviour b)
    {
        if (!b.GameObject.ActiveInHierarchy) return;
        if (b.Enabled) Activate(b);
        else Deactivate(b);
    }

    private void Enable(Behaviour b)
    {
        b.EnabledCalled = true;
        _behaviours.Add(b);
        if (b is WorldRenderer r) r.Sequence = ++_sequence;
        if (b is Canvas c) c.Sequence = ++_sequence;
        // A behaviour switched off and on before its Start can be listed twice; the Started check
        // in RunStarts drops the second entry.
        if (!b.Started) _pendingStart.Add(b);
        Safe(b, static x => x.OnEnable(), "OnEnable");
    }

    private void RunStarts()
    {
        if (_pendingStart.Count == 0) return;
        // Working on a copy lets a Start call enable other behaviours; those land in the emptied
        // list and start next frame.
        var starting = _pendingStart.ToArray();
        _pendingStart.Clear();
        foreach (var b in starting)
        {
            if (b.Started) continue;
            if (!b.IsActiveAndEnabled)
            {
                // Dropping it is enough, because Enable queues it again while Started is false.
                continue;
            }
            b.Started = true;
            Safe(b, static x => x.Start(), "Start");
        }
    }

    private void ForEachBehaviour(Action<Behaviour> call)
    {
        // The copy lets callbacks add or remove behaviours during the loop. One disabled midway
        // fails the check below, and one added waits for the next pass.
        var count = _behaviours.Snapshot(ref _snapshot);
        for (var i = 0; i < count; i++)
        {
            var b = _snapshot[i];
            if (!b.EnabledCalled || !b.Started || !b.IsActiveAndEnabled) continue;
            Safe(b, call, "Frame callback");
        }
        // Clearing the used slots keeps the buffer from holding on to destroyed behaviours.
        Array.Clear(_snapshot, 0, count);
    }

    private void EndOfFrame()
    {
        // Going backwards keeps RemoveAt from shifting entries not yet visited. A target that died
        // early is dropped before its time, and Destroy then ignores it.
        for (var i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (target, due) = _delayedDestroys[i];
            if (Clock.Time < due && target.IsAlive) continue;
            _delayedDestroys.RemoveAt(i);
            Destroy(target);
        }
        // Destroying may queue more (OnDestroy of one object destroying another): drain until quiet.
        while (_destroyQueue.Count > 0)
        {
            var batch = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var go in batch) DestroyNow(go);
        }
        if (Scenes.TakePendingLoad(out var oldRoots, out var builder))
        {
            foreach (var root in oldRoots) DestroyNow(root);
            // No lambda here: one capturing builder would be allocated on every call, load or not.
            Safe(Scenes.Current, builder, "Scene build");
        }
    }

    private void DestroyNow(GameObject go)
    {
        if (!go.IsAlive) return;
        go.IsDestroying = true;
        go.SetActive(false);
        DestroyTree(go);
        go.Transform.Parent?.DetachChildForDestroy(go.Transform);
        Scenes.Forget(go);
    }

    /// <summary>
    /// Children go before their parent, and both lists are copied because OnDestroy may change
    /// them. A behaviour whose Awake never ran gets no OnDestroy.
    /// </summary>
    private void DestroyTree(GameObject go)
    {
        var children = go.Transform.Children.ToArray();
        foreach (var child in children) DestroyTree(child.GameObject);
        foreach (var c in go.Components.ToArray())
        {
            if (c is Behaviour { Awoken: true } b) Safe(b, static x => x.OnDestroy(), "OnDestroy");
        }
        // Cancelling after OnDestroy also catches tasks that those callbacks started for this
        // object.
        Tasks.CancelOwnedBy(go);
        go.MarkDead();
        Scenes.Forget(go);
    }

    private void Safe<T>(T target, Action<T> call, string what)
    {
        try
        {
            call(target);
        }
        catch (Exception e)
        {
            Logger.LogError(e, "{What} failed on {Target}", what, target);
        }
    }

    private void Safe(Action call, string what)
    {
        try
        {
            call();
        }
        catch (Exception e)
        {
            Logger.LogError(e, "{What} failed", what);
        }
    }

    public void Dispose()
    {
        Http.Dispose();
        if (ReferenceEquals(s_current.Value, this)) s_current.Value = null;
    }
}
