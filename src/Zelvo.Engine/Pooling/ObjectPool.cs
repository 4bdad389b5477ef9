using System.Numerics;
using Zelvo.Engine.Core;

namespace Zelvo.Engine.Pooling;

/// <summary>
/// Reusable copies of one template: preloaded inactive, spawned active, despawned inactive again under the holder
/// (the scene root when none was given), so a despawned copy leaves its parent at once.
/// </summary>
public sealed class ObjectPool(Prefab template)
{
    private readonly Stack<GameObject> _free = new();
    private readonly List<GameObject> _all = [];
    private Transform? _holder;

    public int FreeCount => _free.Count;

    public int TotalCount => _all.Count;

    public void Preload(int count, Transform holder)
    {
        _holder = holder;
        for (var i = 0; i < count; i++)
        {
            var go = template.Instantiate(holder);
            go.SetActive(false);
            _all.Add(go);
            _free.Push(go);
        }
    }

    /// <summary>Hands out a copy at a world position.</summary>
    public GameObject Spawn(Vector3 position, Quaternion rotation)
    {
        var go = Take(_holder);
        go.Transform.Position = position;
        go.Transform.Rotation = rotation;
        go.SetActive(true);
        return go;
    }

    /// <summary>Hands out a copy as the last child of <paramref name="parent"/>, at its local origin and unscaled (a list's row).</summary>
    public GameObject SpawnUnder(Transform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var go = Take(parent);
        var t = go.Transform;
        if (t.Parent != parent) t.SetParent(parent, worldPositionStays: false);
        t.SetAsLastSibling();
        t.LocalPosition = Vector3.Zero;
        t.LocalRotation = Quaternion.Identity;
        t.LocalScale = Vector3.One;
        go.SetActive(true);
        return go;
    }

    public void Despawn(GameObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        if (!go.IsAlive || !go.ActiveSelf) return;
        go.SetActive(false);
        if (go.Transform.Parent != _holder) go.Transform.SetParent(_holder);
        _free.Push(go);
    }

    // A free copy that is still alive, or a new one made under the given parent.
    private GameObject Take(Transform? parent)
    {
        while (_free.Count > 0)
        {
            var go = _free.Pop();
            if (go.IsAlive) return go;
        }
        var made = template.Instantiate(parent);
        made.SetActive(false);
        _all.Add(made);
        return made;
    }
}
