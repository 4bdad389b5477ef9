/*
 * Checks that an ObjectPool hands out preloaded objects first, builds more when it is empty and
 * reuses what was given back.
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
        // The two preloaded objects are in use by now, so this spawn has to build the third.
        var c = pool.Spawn(Vector3.Zero, Quaternion.Identity);
        Assert.Equal(3, built);
        Assert.True(a.ActiveSelf);
        Assert.Equal(new Vector3(1, 2, 0), a.Transform.Position);

        pool.Despawn(b);
        // A repeated despawn must not list b twice, or two later spawns would both get the same
        // object. The free count therefore stays 1.
        pool.Despawn(b);
        Assert.Equal(1, pool.FreeCount);
        Assert.Same(b, pool.Spawn(Vector3.Zero, Quaternion.Identity));
        Assert.NotSame(a, c);
    }
}
