using System.Collections.Concurrent;

namespace Zelvo.Engine.Hosting;

/// <summary>
/// The objects one host owns for the game on top of the engine: its state, its managers and the services a test
/// replaces, one of each type. Keeping them here rather than in statics lets several hosts live in one process.
/// </summary>
public sealed class HostServices
{
    private readonly ConcurrentDictionary<Type, object> _items = new();

    /// <summary>The object of type <typeparamref name="T"/>, made with its parameterless constructor on first use.</summary>
    public T Get<T>() where T : class, new() => (T)_items.GetOrAdd(typeof(T), static _ => new T());

    /// <summary>The object of type <typeparamref name="T"/>, made by <paramref name="make"/> on first use.</summary>
    public T GetOrAdd<T>(Func<T> make) where T : class
    {
        ArgumentNullException.ThrowIfNull(make);
        return (T)_items.GetOrAdd(typeof(T), _ => make());
    }

    /// <summary>The object of type <typeparamref name="T"/>, or null when none was put or made yet.</summary>
    public T? Find<T>() where T : class => _items.TryGetValue(typeof(T), out var item) ? (T)item : null;

    /// <summary>Puts <paramref name="item"/> in the place of type <typeparamref name="T"/>; null empties the place.</summary>
    public void Set<T>(T? item) where T : class
    {
        if (item is null) _items.TryRemove(typeof(T), out _);
        else _items[typeof(T)] = item;
    }
}
