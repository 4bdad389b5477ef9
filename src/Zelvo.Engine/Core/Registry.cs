namespace Zelvo.Engine.Core;

/// <summary>A list of live members in the order they joined; changes during a frame apply at once.</summary>
public sealed class Registry<T> where T : class
{
    private readonly List<T> _items = [];

    public IReadOnlyList<T> Items => _items;

    public int Count => _items.Count;

    /// <summary>Changes whenever a member joins or leaves, so that orders kept elsewhere know when to rebuild.</summary>
    public int Version { get; private set; }

    public void Add(T item)
    {
        if (_items.Contains(item)) return;
        _items.Add(item);
        Version++;
    }

    public void Remove(T item)
    {
        if (_items.Remove(item)) Version++;
    }

    /// <summary>Copies the members into a reusable buffer, growing it when needed.</summary>
    public int Snapshot(ref T[] buffer)
    {
        if (buffer.Length < _items.Count) buffer = new T[Math.Max(_items.Count, buffer.Length * 2)];
        _items.CopyTo(buffer);
        return _items.Count;
    }
}
