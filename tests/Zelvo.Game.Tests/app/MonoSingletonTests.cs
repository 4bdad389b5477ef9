/*
 * Checks how MonoSingleton answers Instance: it returns the known manager, else finds one placed
 * in the scene, else creates a named object. A manager counts only while it is alive and belongs
 * to the current host, so a scene unload or a new host leads to a fresh one.
 */
using Zelvo.Engine.Core;
using Zelvo.Game.App;
using Zelvo.Game.Ui;

namespace Zelvo.Game.Tests.App;

public sealed class MonoSingletonTests : IDisposable
{
    private readonly GameFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>A manager with the plain creation step.</summary>
    private sealed class PlainManager : MonoSingleton<PlainManager>;

    /// <summary>A manager that replaces the creation step, so only a look-up registers it.</summary>
    private sealed class PlacedManager : MonoSingleton<PlacedManager>
    {
        /// <summary>
        /// Leaving out the base step means the manager does not register itself, so Instance has to
        /// search for it.
        /// </summary>
        protected override void Awake() { }
    }

    [Fact]
    public void Instance_creates_one_named_object_and_returns_it_again()
    {
        var first = PlainManager.Instance;
        var second = PlainManager.Instance;
        Assert.Same(first, second);
        Assert.Equal("Singleton of PlainManager", first.GameObject.Name);
        Assert.Single(_f.Host.Scenes.AllObjects, o => o.Name == "Singleton of PlainManager");
    }

    [Fact]
    public void Instance_finds_a_placed_manager_before_creating_one()
    {
        var placed = new GameObject("Placed").AddComponent<PlacedManager>();
        // An unchanged object count shows that the look-up created nothing.
        var count = _f.Host.Scenes.AllObjects.Count;
        Assert.Same(placed, PlacedManager.Instance);
        Assert.Equal(count, _f.Host.Scenes.AllObjects.Count);
    }

    [Fact]
    public void Instance_after_scene_unload_is_a_new_live_manager()
    {
        _f.Host.Scenes.Register("empty", _ => { });
        var old = PlainManager.Instance;
        _f.Host.Scenes.LoadScene("empty");
        _f.Headless.Step();
        Assert.False(old.IsAlive);
        var fresh = PlainManager.Instance;
        Assert.NotSame(old, fresh);
        Assert.True(fresh.IsAlive);
    }

    [Fact]
    public void A_manager_of_an_earlier_host_is_not_returned()
    {
        var old = PlainManager.Instance;
        // Creating the fixture also makes its host current, so the next look-up is answered for
        // the new host.
        using var other = new GameFixture();
        Assert.NotSame(old, PlainManager.Instance);
        _f.Host.MakeCurrent();
    }
}
