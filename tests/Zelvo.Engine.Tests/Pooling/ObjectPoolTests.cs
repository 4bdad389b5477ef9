/*
 * Checks that an object pool hands back despawned copies before it builds new ones, and that a
 * reused copy comes back in a fresh state. Each test makes its own pool from a Prefab whose
 * delegate builds the GameObject, then spawns, despawns and spawns again and compares object
 * identity. The headless host is created before the test body runs and disposed after it.
 */
using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Hosting;
using Zelvo.Engine.Pooling;

namespace Zelvo.Engine.Tests.Pooling;

public sealed class ObjectPoolTests : IDisposable
{
    private readonly HeadlessHost _h = new();

    public void Dispose() => _h.Dispose();

    [Fact]
    public void Spawned_objects_are_reused_after_despawn_and_new_ones_made_when_empty()
    {
        var built = 0;
        var pool = new ObjectPool(new Prefab("cell", p => { built++; return new GameObject("cell", p); }));
        var holder = new GameObject("holder");
        pool.Preload(2, holder.Transform);
        Assert.Equal(2, built);
        Assert.All(holder.Transform.Children, c => Assert.False(c.GameObject.ActiveSelf));

        var a = pool.Spawn(new Vector3(1, 2, 0), Quaternion.Identity);
        var b = pool.Spawn(Vector3.Zero, Quaternion.Identity);
        var c = pool.Spawn(Vector3.Zero, Quaternion.Identity);
        // The two preloaded copies serve the first two spawns and the third finds the pool empty,
        // so 2 + 1 = 3 built.
        Assert.Equal(3, built);
        Assert.True(a.ActiveSelf);
        Assert.Equal(new Vector3(1, 2, 0), a.Transform.Position);

        pool.Despawn(b);
        // A repeated despawn must not list the copy twice, or two later spawns would share one
        // object.
        pool.Despawn(b);
        Assert.Equal(1, pool.FreeCount);
        Assert.Same(b, pool.Spawn(Vector3.Zero, Quaternion.Identity));
        Assert.NotSame(a, c);
    }

    [Fact]
    public void A_copy_spawned_under_a_parent_leaves_it_when_despawned_and_comes_back_last_and_unscaled()
    {
        var pool = new ObjectPool(new Prefab("row", p => new GameObject("row", p)));
        var list = new GameObject("list");
        var a = pool.SpawnUnder(list.Transform);
        var b = pool.SpawnUnder(list.Transform);
        a.Transform.LocalScale = new Vector3(2, 2, 2);
        a.Transform.LocalPosition = new Vector3(5, 0, 0);

        pool.Despawn(a);
        Assert.Null(a.Transform.Parent);
        Assert.Equal([b], list.Transform.Children.Select(c => c.GameObject));

        Assert.Same(a, pool.SpawnUnder(list.Transform));
        Assert.Equal([b, a], list.Transform.Children.Select(c => c.GameObject));
        // The scale of 2 and the offset of 5 set before the despawn must not leak into the next
        // use.
        Assert.Equal((Vector3.One, Vector3.Zero), (a.Transform.LocalScale, a.Transform.LocalPosition));
        Assert.True(a.ActiveSelf);
    }
}
