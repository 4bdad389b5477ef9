/*
 * Checks when a Behaviour hears of activation, frames and destruction, by stepping a headless host
 * and comparing logs. Probe keeps a log per instance and can run a hook in the middle of a frame,
 * while Recorder writes to one static list to show the order between objects. Effects that wait
 * for a frame show only after Step, so the checks before and after a Step tell immediate effects
 * from deferred ones.
 */
using Zelvo.Engine.Core;
using Zelvo.Engine.Hosting;
using Zelvo.Engine.Routines;

namespace Zelvo.Engine.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost _h = new();

    public void Dispose() => _h.Dispose();

    private sealed class Probe : Behaviour
    {
        public List<string> Log { get; } = [];
        /// <summary>
        /// Runs inside Update, after "update" is logged, so a test can change other objects while
        /// the frame is under way.
        /// </summary>
        public Action<Probe>? OnUpdate { get; set; }
        protected internal override void Awake() => Log.Add("awake");
        protected internal override void OnEnable() => Log.Add("enable");
        protected internal override void Start() => Log.Add("start");
        protected internal override void FixedUpdate() => Log.Add("fixed");
        protected internal override void Update()
        {
            Log.Add("update");
            OnUpdate?.Invoke(this);
        }
        protected internal override void LateUpdate() => Log.Add("late");
        protected internal override void OnDisable() => Log.Add("disable");
        protected internal override void OnDestroy() => Log.Add("destroy");
    }

    [Fact]
    public void Callbacks_run_in_lifecycle_order()
    {
        var p = new GameObject("a").AddComponent<Probe>();
        Assert.Equal(["awake", "enable"], p.Log);
        _h.Step();
        Assert.Equal(["awake", "enable", "start", "update", "late"], p.Log);
        p.Log.Clear();
        _h.Step(2);
        Assert.Contains("fixed", p.Log);
        p.Log.Clear();
        p.GameObject.Destroy();
        // Destroy only requests the end. The object gets one more update and late update in the
        // next frame, then disable and destroy. Fixed updates are filtered out below because their
        // number in a frame is not what is tested.
        Assert.True(p.GameObject.IsAlive);
        _h.Step();
        Assert.False(p.GameObject.IsAlive);
        Assert.Equal(["update", "late", "disable", "destroy"], p.Log.Where(x => x != "fixed"));
    }

    [Fact]
    public void Awake_waits_for_first_activation_and_routines_stop_on_deactivation()
    {
        var go = new GameObject("a");
        go.SetActive(false);
        var p = go.AddComponent<Probe>();
        // Adding a component to an inactive object runs no callback; awake and enable both come
        // with the first activation.
        Assert.Empty(p.Log);
        go.SetActive(true);
        Assert.Equal(["awake", "enable"], p.Log);

        var ticks = 0;
        IEnumerator<Wait> Count()
        {
            while (true)
            {
                ticks++;
                yield return Wait.NextFrame;
            }
        }
        p.StartRoutine(Count());
        _h.Step(3);
        // The first step runs inside StartRoutine and each of the three frames adds one: 1 + 3 =
        // 4. After deactivation the count must stay there.
        Assert.Equal(4, ticks);
        go.SetActive(false);
        _h.Step(3);
        Assert.Equal(4, ticks);
    }

    [Fact]
    public void Deactivating_and_destroying_inside_update_is_safe()
    {
        var a = new GameObject("a").AddComponent<Probe>();
        var b = new GameObject("b").AddComponent<Probe>();
        var c = new GameObject("c").AddComponent<Probe>();
        // The hook runs in a's update, before b and c have their turn. Switching b off takes
        // effect at once, so b misses this update, while the destroyed c still gets its own and is
        // gone when the frame ends. Creating d adds a behaviour while the updates are being run.
        a.OnUpdate = _ =>
        {
            b.GameObject.SetActive(false);
            c.GameObject.Destroy();
            new GameObject("d").AddComponent<Probe>();
        };
        _h.Step();
        Assert.DoesNotContain("update", b.Log);
        Assert.Contains("update", c.Log);
        Assert.False(c.GameObject.IsAlive);
    }

    private sealed class Recorder : Behaviour
    {
        public static List<string> Order { get; } = [];
        public GameObject? Child { get; set; }
        /// <summary>
        /// Notes the child's state at the moment of the call, which shows whether the whole subtree
        /// was switched on before the first OnEnable.
        /// </summary>
        protected internal override void OnEnable() =>
            Order.Add(Name + (Child is null ? "" : Child.ActiveInHierarchy ? ":child active" : ":child inactive"));
    }

    [Fact]
    public void A_subtree_is_active_before_its_behaviours_hear_of_it_parents_first()
    {
        // The list is static and outlives the test instance, so entries from earlier use must go
        // first.
        Recorder.Order.Clear();
        var parent = new GameObject("parent");
        parent.SetActive(false);
        var child = new GameObject("child", parent.Transform);
        // The child gets its component before the parent does, so the expected parent-first order
        // cannot come from the order of adding.
        child.AddComponent<Recorder>();
        parent.AddComponent<Recorder>().Child = child;
        parent.SetActive(true);
        Assert.Equal(["parent:child active", "child"], Recorder.Order);
    }
}
