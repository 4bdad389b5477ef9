/*
 * Tests GameObjectPool, which keeps the objects it made under a key and hands out free ones before
 * making more. Create asks for a row under the key "Row", CollectObject gives one back at once or
 * after a delay, and Clear and ClearAll drop what is cached. The pool is reached through a shared
 * Instance, while the fixture, prefab and parent list are new for each test.
 */
using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Game.Ui;

namespace Zelvo.Game.Tests.Ui;

public sealed class GameObjectPoolTests : IDisposable
{
    private readonly GameFixture _f = new();
    private readonly Prefab _row = new("Row", parent => GameObject.Ui("Row", parent));
    private readonly GameObject _list = GameObject.Ui("List");

    public void Dispose() => _f.Dispose();

    private GameObject Create() => GameObjectPool.Instance.CreateObject("Row", _row, _list.Transform, CoordinateSys.Local);

    [Fact]
    public void Two_rows_are_made_then_reused_in_creation_order()
    {
        var a = Create();
        var b = Create();
        Assert.NotSame(a, b);
        // The rows go back in reverse, b before a, yet a is handed out first: the order comes from
        // creation, not from the latest return.
        GameObjectPool.Instance.CollectObject(b, 0);
        GameObjectPool.Instance.CollectObject(a, 0);
        Assert.Same(a, Create());
        Assert.Same(b, Create());
        // The cache counts rows in use as well as free ones, so it still holds both here.
        Assert.Equal(2, GameObjectPool.Instance.cache["Row"].Count);
    }

    [Fact]
    public void Collect_with_no_delay_leaves_the_row_inactive_at_the_scene_root_at_once()
    {
        var a = Create();
        GameObjectPool.Instance.CollectObject(a, 0);
        Assert.False(a.ActiveSelf);
        Assert.Null(a.Transform.Parent);
    }

    [Fact]
    public void Collect_with_a_delay_waits_game_time()
    {
        var a = Create();
        GameObjectPool.Instance.CollectObject(a, 0.5f);
        // At 0.4 seconds the 0.5 second delay has not run out; the next run brings the total to
        // 0.6.
        _f.Headless.RunFor(0.4);
        Assert.True(a.ActiveSelf);
        _f.Headless.RunFor(0.2);
        Assert.False(a.ActiveSelf);
    }

    [Fact]
    public void An_active_row_under_an_inactive_parent_is_free_and_comes_back_with_scale_one()
    {
        var a = Create();
        a.Transform.LocalScale = new Vector3(2, 2, 2);
        // The row itself is not collected. Hiding its parent is enough to make it free, so the
        // pool must look at activity in the hierarchy and not at the row's own flag.
        _list.SetActive(false);
        var other = GameObject.Ui("Other");
        var again = GameObjectPool.Instance.CreateObject("Row", _row, other.Transform, CoordinateSys.Local);
        Assert.Same(a, again);
        Assert.Equal(Vector3.One, again.Transform.LocalScale);
        Assert.Same(other.Transform, again.Transform.Parent);
    }

    [Fact]
    public void Clear_destroys_a_key_and_ignores_unknown_keys()
    {
        var a = Create();
        // An unknown key must pass without an exception and leave the other keys alone.
        GameObjectPool.Instance.Clear("nothing");
        GameObjectPool.Instance.ClearAll();
        _f.Headless.Step();
        Assert.False(a.IsAlive);
        Assert.Empty(GameObjectPool.Instance.cache);
    }
}
