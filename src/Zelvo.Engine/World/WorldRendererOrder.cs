namespace Zelvo.Engine.World;

/// <summary>What the camera paints first: ascending sorting order, then the order the renderers were enabled.</summary>
internal sealed class WorldRendererOrder : IComparer<WorldRenderer>
{
    public static readonly WorldRendererOrder Instance = new();

    public int Compare(WorldRenderer? a, WorldRenderer? b)
    {
        if (ReferenceEquals(a, b)) return 0;
        if (a is null) return -1;
        if (b is null) return 1;
        var bySorting = a.SortingOrder.CompareTo(b.SortingOrder);
        return bySorting != 0 ? bySorting : a.Sequence.CompareTo(b.Sequence);
    }
}
