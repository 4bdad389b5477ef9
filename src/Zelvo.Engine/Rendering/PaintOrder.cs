using Zelvo.Engine.Core;

namespace Zelvo.Engine.Rendering;

/// <summary>
/// The members of a registry in painting order, kept from frame to frame: sorted afresh when members join or
/// leave, otherwise re-sorted in place, which is linear while no sorting order changed. Allocates only to grow.
/// </summary>
internal sealed class PaintOrder<T>(Registry<T> registry, IComparer<T> order) where T : class
{
    // One delegate for the life of the order: sorting with a comparer object would make a new one each time.
    private readonly Comparison<T> _compare = order.Compare;
    private T[] _items = new T[64];
    private int _count;
    private int _version = -1;

    public T[] Items => _items;

    /// <summary>Brings the order up to date and returns how many of <see cref="Items"/> are members.</summary>
    public int Update()
    {
        if (_version != registry.Version)
        {
            var old = _count;
            _count = registry.Snapshot(ref _items);
            if (old > _count) Array.Clear(_items, _count, old - _count);
            _items.AsSpan(0, _count).Sort(_compare);
            _version = registry.Version;
            return _count;
        }
        // Insertion sort: stable, and linear for the unchanged order of a steady frame.
        for (var i = 1; i < _count; i++)
        {
            var item = _items[i];
            var j = i - 1;
            while (j >= 0 && order.Compare(item, _items[j]) < 0)
            {
                _items[j + 1] = _items[j];
                j--;
            }
            _items[j + 1] = item;
        }
        return _count;
    }
}
