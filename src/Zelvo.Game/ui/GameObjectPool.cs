/*
 * Keeps created objects in a list under their key and reuses the inactive ones. CreateObject takes
 * the first free object or instantiates the prefab, then resets, scales and places it.
 * CollectObject and CollectNow free an object by detaching and deactivating it, while it stays in
 * its list. Clear and ClearAll destroy the objects and forget their keys.
 */
using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Routines;
using Zelvo.Game.App;

namespace Zelvo.Game.Ui;

/// <summary>Rows of the list screens, kept by a text key and handed out again instead of making new copies.</summary>
public sealed class GameObjectPool : MonoSingleton<GameObjectPool>
{
    private readonly List<IResetable> _resetables = [];

    public Dictionary<string, List<GameObject>> cache = [];

    protected override void Awake()
    {
        base.Awake();
        cache = [];
    }

    public GameObject CreateObject(string key, Prefab original) =>
        CreateObject(key, original, Vector3.Zero, Quaternion.Identity, null, CoordinateSys.World);

    public GameObject CreateObject(string key, Prefab original, Transform? parent, CoordinateSys coordinateSys) =>
        CreateObject(key, original, Vector3.Zero, Quaternion.Identity, parent, coordinateSys);

    public GameObject CreateObject(string key, Prefab original, Vector3 position, Quaternion rotation, Transform? parent, CoordinateSys coordinateSys)
    {
        ArgumentNullException.ThrowIfNull(original);
        GameObject? found = null;
        if (cache.TryGetValue(key, out var list))
        {
            foreach (var go in list)
            {
                // Free means alive and inactive in the hierarchy, which also covers an object
                // under an inactive parent; destroyed ones stay in the list but are passed over.
                if (go.IsAlive && !go.ActiveInHierarchy)
                {
                    found = go;
                    break;
                }
            }
        }
        if (found is null)
        {
            found = original.Instantiate(parent);
            if (list is null)
            {
                list = [];
                cache[key] = list;
            }
            list.Add(found);
        }
        else
        {
            found.SetActive(true);
            if (parent is not null) found.Transform.SetParent(parent, worldPositionStays: true);
        }

        // One buffer serves all calls, so a ResetGameObject must not call CreateObject: that would
        // change the list during the loop.
        _resetables.Clear();
        found.GetComponents(_resetables);
        foreach (var r in _resetables) r.ResetGameObject();

        // Scale and placement come after the resets, so they win over whatever a reset or the old
        // parent left.
        var t = found.Transform;
        t.LocalScale = Vector3.One;
        if (coordinateSys == CoordinateSys.Local)
        {
            t.LocalPosition = position;
            t.LocalRotation = rotation;
        }
        else
        {
            t.Position = position;
            t.Rotation = rotation;
        }
        return found;
    }

    /// <summary>Gives an object back after <paramref name="delay"/> seconds: detached to the scene root and deactivated.</summary>
    public void CollectObject(GameObject gameObject, float delay) => StartRoutine(Collect(gameObject, delay));

    /// <summary>Gives an object back in this frame, so a list refilled at once does not reuse or count its old rows.</summary>
    public void CollectNow(GameObject gameObject)
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        // A delayed collect may find its object already destroyed, for example by Clear during the
        // wait.
        if (!gameObject.IsAlive) return;
        gameObject.Transform.SetParent(null, worldPositionStays: true);
        gameObject.SetActive(false);
    }

    private IEnumerator<Wait> Collect(GameObject gameObject, float delay)
    {
        if (delay != 0) yield return Wait.Seconds(delay);
        CollectNow(gameObject);
    }

    public void Clear(string key)
    {
        if (!cache.TryGetValue(key, out var list)) return;
        // Objects still in use are in the list too and are destroyed with the free ones.
        foreach (var go in list) go.Destroy();
        cache.Remove(key);
    }

    public void ClearAll()
    {
        // Clear removes keys from the dictionary, so the loop walks a copy of them.
        foreach (var key in cache.Keys.ToArray()) Clear(key);
    }
}
