using Zelvo.Engine.Core;

namespace Zelvo.Engine.UI;

/// <summary>Canvases in painting order: ascending sorting order, then the order they became active.</summary>
internal sealed class CanvasOrder : IComparer<Canvas>
{
    public static readonly CanvasOrder Instance = new();
    private static readonly Comparison<Canvas> s_compare = Instance.Compare;

    /// <summary>Fills <paramref name="buffer"/> with the canvases in painting order and returns their count.</summary>
    public static int Sort(Registry<Canvas> canvases, ref Canvas[] buffer)
    {
        var count = canvases.Snapshot(ref buffer);
        buffer.AsSpan(0, count).Sort(s_compare);
        return count;
    }

    public int Compare(Canvas? a, Canvas? b)
    {
        if (ReferenceEquals(a, b)) return 0;
        if (a is null) return -1;
        if (b is null) return 1;
        var bySorting = a.SortingOrder.CompareTo(b.SortingOrder);
        return bySorting != 0 ? bySorting : a.Sequence.CompareTo(b.Sequence);
    }
}
