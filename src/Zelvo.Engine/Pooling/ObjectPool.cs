/*
 * Hands out copies of one template and takes them back, so that repeated spawns need not
 * instantiate. Preload fills the free stack; Spawn pops from it or makes a new copy, and Despawn
 * pushes back. The full list keeps each copy ever made, including destroyed ones.
 */
using System.Numerics;
using Zelvo.Engine.Core;

namespace Zelvo.Engine.Pooling;

/// <summary>Reusable copies of one template: preloaded inactive, spawned active, despawned inactive again.</summary>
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

    public GameObject Spawn(Vector3 position, Quaternion rotation)
    {
        GameObject go;
        // Copies destroyed while waiting in the stack are popped and dropped until a live one
        // turns up or the stack runs out.
        do
        {
            if (_free.Count == 0)
            {
                go = template.Instantiate(_holder);
                go.SetActive(false);
                _all.Add(go);
                break;
            }
            go = _free.Pop();
        }
        while (!go.IsAlive);
        // Placed while still inactive, so activation already sees the final position and rotation.
        go.Transform.Position = position;
        go.Transform.Rotation = rotation;
        go.SetActive(true);
        return go;
    }

    public void Despawn(GameObject go)
    {
        // The active check also stops a second despawn from pushing the same object twice, which
        // would let two spawns share it.
        if (!go.IsAlive || !go.ActiveSelf) return;
        go.SetActive(false);
        if (_holder is not null && go.Transform.Parent != _holder) go.Transform.SetParent(_holder);
        _free.Push(go);
    }
}
