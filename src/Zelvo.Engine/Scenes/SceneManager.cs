using Zelvo.Engine.Core;

namespace Zelvo.Engine.Scenes;

/// <summary>Scenes by name: builders that make a scene's objects in code, the current scene and the kept objects.</summary>
public sealed class SceneManager
{
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private readonly List<GameObject> _all = [];
    private string? _pending;

    internal SceneManager() => Current = new Scene("Untitled");

    public Scene Current { get; private set; }

    /// <summary>Objects that survive scene loads.</summary>
    public Scene Kept { get; } = new("DontDestroyOnLoad");

    /// <summary>Every live object of the loaded scenes, in creation order.</summary>
    public IReadOnlyList<GameObject> AllObjects => _all;

    public void Register(string name, Action<Scene> builder) => _builders[name] = builder;

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>Replaces the current scene at the end of this frame.</summary>
    public void LoadScene(string name)
    {
        if (!_builders.ContainsKey(name)) throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));
        _pending = name;
    }

    public bool HasPendingLoad => _pending is not null;

    /// <summary>Finds an object by path in the current scene, then among the kept objects.</summary>
    public GameObject? Find(string path) => Current.Find(path) ?? Kept.Find(path);

    /// <summary>The first component of type T on a live active object, or on any live object when <paramref name="includeInactive"/>.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var go in _all)
        {
            if (!go.IsAlive || go.IsDestroying || (!includeInactive && !go.ActiveInHierarchy)) continue;
            var c = go.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    internal void Register(GameObject go)
    {
        _all.Add(go);
        AddRoot(go);
    }

    internal void AddRoot(GameObject go)
    {
        var scene = go.Scene ?? Current;
        go.Scene = scene;
        if (!scene.Roots.Contains(go)) scene.Roots.Add(go);
    }

    internal void RemoveRoot(GameObject go) => go.Scene?.Roots.Remove(go);

    internal int RootIndex(GameObject go) => go.Scene?.Roots.IndexOf(go) ?? -1;

    internal void KeepAcrossLoads(GameObject go)
    {
        if (go.Transform.Parent is not null) go.Transform.SetParent(null, worldPositionStays: true);
        go.Scene?.Roots.Remove(go);
        SetSceneRecursive(go, Kept);
        Kept.Roots.Add(go);
    }

    private static void SetSceneRecursive(GameObject go, Scene scene)
    {
        go.Scene = scene;
        foreach (var child in go.Transform.Children) SetSceneRecursive(child.GameObject, scene);
    }

    internal void Forget(GameObject go)
    {
        _all.Remove(go);
        RemoveRoot(go);
    }

    /// <summary>Takes the pending load, if any: the roots to destroy and the builder to run.</summary>
    internal bool TakePendingLoad(out GameObject[] oldRoots, out Action<Scene> builder)
    {
        // Asked every frame: nothing may be allocated when no load is pending.
        oldRoots = [];
        builder = static _ => { };
        if (_pending is null) return false;
        var name = _pending;
        _pending = null;
        oldRoots = [.. Current.Roots];
        builder = _builders[name];
        Current = new Scene(name);
        return true;
    }
}
