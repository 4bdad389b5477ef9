using Zelvo.Engine.Core;
using Zelvo.Engine.Hosting;

namespace Zelvo.Game.App;

/// <summary>
/// Base of the managers that exist once. <see cref="Instance"/> returns the live manager, else the first one
/// found in the loaded scenes, else a new one on an object named "Singleton of " and the type's name.
/// </summary>
public abstract class MonoSingleton<T> : Behaviour where T : MonoSingleton<T>, new()
{
    /// <summary>The current host's manager of this type (each host keeps its own).</summary>
    protected static T? instance
    {
        get => PerHost.Find<T>();
        set => PerHost.Put(value);
    }

    public static T Instance
    {
        get
        {
            if (IsLive(instance)) return instance!;
            var host = GameHost.Current;
            instance = host.Scenes.FindObjectOfType<T>();
            if (IsLive(instance)) return instance!;
            instance = null;
            var go = new GameObject(host, "Singleton of " + typeof(T).Name, null, false);
            var created = go.AddComponent<T>();
            // The creation step stores it; a manager that replaced that step is stored here.
            var stored = host.Services.Find<T>();
            if (stored is not null) return stored;
            host.Services.Set(created);
            return created;
        }
    }

    /// <summary>The live manager, also one placed inactive in the scene, or null: never creates one.</summary>
    public static T? Existing
    {
        get
        {
            if (IsLive(instance)) return instance;
            var found = GameHost.Current.Scenes.FindObjectOfType<T>(includeInactive: true);
            return IsLive(found) ? found : null;
        }
    }

    /// <summary>True when a live manager exists, without creating one.</summary>
    public static bool HasInstance => IsLive(instance);

    /// <summary>The creation step: registers this object. Managers that override it without calling it are registered on first access.</summary>
    protected override void Awake() => GameObject.Host.Services.Set((T)this);

    // A manager of a destroyed scene, or of another host (a finished run), counts as none.
    private static bool IsLive(T? manager) =>
        manager is not null && manager.IsAlive && !manager.GameObject.IsDestroying && ReferenceEquals(manager.GameObject.Host, GameHost.Current);
}
