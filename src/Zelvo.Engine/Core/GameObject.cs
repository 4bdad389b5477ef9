using System.Buffers;
using Zelvo.Engine.Hosting;

namespace Zelvo.Engine.Core;

/// <summary>A node of a scene: a name, a transform, components, children and an active flag.</summary>
public sealed class GameObject
{
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;

    /// <summary>Creates an object in the current host's current scene, under <paramref name="parent"/> when given.</summary>
    public GameObject(string name = "GameObject", Transform? parent = null, bool rect = false)
        : this(GameHost.Current, name, parent, rect)
    {
    }

    public GameObject(GameHost host, string name, Transform? parent, bool rect)
    {
        Host = host;
        Name = name;
        Transform = rect ? new RectTransform() : new Transform();
        Transform.Attach(this);
        _components.Add(Transform);
        host.Scenes.Register(this);
        if (parent is not null)
        {
            Transform.SetParent(parent);
        }
        else
        {
            ActiveInHierarchy = true;
        }
    }

    /// <summary>A UI object with a <see cref="RectTransform"/>.</summary>
    public static GameObject Ui(string name, Transform? parent = null) => new(name, parent, rect: true);

    public GameHost Host { get; }

    public string Name { get; set; }

    public Transform Transform { get; }

    public RectTransform RectTransform => Transform as RectTransform ?? throw new InvalidOperationException($"{Name} has no rect transform.");

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy { get; private set; }

    /// <summary>False once the engine has destroyed the object (at the end of the frame of the destroy call).</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>True from the destroy call on, before the object is gone.</summary>
    public bool IsDestroying { get; internal set; }

    internal Scenes.Scene? Scene { get; set; }

    public IReadOnlyList<Component> Components => _components;

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AddComponent(component);
        return component;
    }

    public void AddComponent(Component component)
    {
        if (!IsAlive) throw new InvalidOperationException($"{Name} is destroyed.");
        component.Attach(this);
        _components.Add(component);
        if (component is Behaviour b && ActiveInHierarchy)
        {
            Host.Activate(b);
        }
    }

    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T t) return t;
        }
        return null;
    }

    public T RequireComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    public void GetComponents<T>(List<T> results) where T : class
    {
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T t) results.Add(t);
        }
    }

    /// <summary>Components of type T on this object and every descendant, depth first.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = true) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].GameObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    public void SetActive(bool value)
    {
        if (_activeSelf == value || !IsAlive) return;
        _activeSelf = value;
        RefreshHierarchy();
    }

    /// <summary>Destroys the object and its children at the end of this frame, or after <paramref name="delay"/> seconds of game time.</summary>
    public void Destroy(float delay = 0f) => Host.Destroy(this, delay);

    /// <summary>Keeps the object (a root) alive when another scene is loaded.</summary>
    public void DontDestroyOnLoad() => Host.Scenes.KeepAcrossLoads(this);

    internal void OnParentChanged()
    {
        if (Transform.Parent is null)
        {
            Host.Scenes.AddRoot(this);
        }
        else
        {
            Host.Scenes.RemoveRoot(this);
            Scene = Transform.Parent.GameObject.Scene;
        }
        RefreshHierarchy();
    }

    private void RefreshHierarchy()
    {
        var parentActive = Transform.Parent?.GameObject.ActiveInHierarchy ?? true;
        SetHierarchyActive(parentActive && _activeSelf);
    }

    [ThreadStatic] private static Stack<List<GameObject>>? t_changeLists;

    /// <summary>
    /// Two passes: first the whole subtree takes its new activity, then its behaviours hear of it, parents before
    /// children. So a window that fills a list while it becomes active sees that list active already.
    /// </summary>
    private void SetHierarchyActive(bool active)
    {
        if (ActiveInHierarchy == active) return;
        var lists = t_changeLists ??= new Stack<List<GameObject>>();
        var changed = lists.Count > 0 ? lists.Pop() : [];
        try
        {
            MarkSubtree(active, changed);
            foreach (var go in changed)
            {
                // A callback before this one may have changed it again; that change brought its own calls.
                if (go.IsAlive && go.ActiveInHierarchy == active) go.NotifyBehaviours(active);
            }
        }
        finally
        {
            changed.Clear();
            lists.Push(changed);
        }
    }

    private void MarkSubtree(bool active, List<GameObject> changed)
    {
        if (ActiveInHierarchy == active) return;
        ActiveInHierarchy = active;
        changed.Add(this);
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var go = children[i].GameObject;
            go.MarkSubtree(active && go._activeSelf, changed);
        }
    }

    private void NotifyBehaviours(bool active)
    {
        // Snapshot from a shared pool: callbacks may add components while we walk, and toggling objects every
        // frame (a stroke over the board) must not allocate.
        var count = _components.Count;
        var components = ArrayPool<Component>.Shared.Rent(count);
        _components.CopyTo(components);
        try
        {
            for (var i = 0; i < count; i++)
            {
                if (components[i] is not Behaviour b || !ReferenceEquals(b.GameObject, this)) continue;
                if (!IsAlive || ActiveInHierarchy != active) return;
                if (active) Host.Activate(b);
                else Host.Deactivate(b);
            }
        }
        finally
        {
            Array.Clear(components, 0, count);
            ArrayPool<Component>.Shared.Return(components);
        }
        if (!active) Host.Tasks.CancelOwnedBy(this);
    }

    internal void MarkDead()
    {
        IsAlive = false;
        _components.Clear();
    }

    public override string ToString() => Name;
}
