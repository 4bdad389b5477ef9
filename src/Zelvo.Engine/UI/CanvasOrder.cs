using Zelvo.Engine.Core;

namespace Zelvo.Engine.UI;

/// <summary>Canvases in painting order: ascending sorting order, then the order they became active.</summary>
internal static class CanvasOrder
{
    /// <summary>Fills <paramref name="buffer"/> with the canvases in painting order and returns their count.</summary>
    public static int Sort(Registry<Canvas> canvases, ref Canvas[] buffer)
    {
        var count = canvases.Snapshot(ref buffer);
        for (var i = 1; i < count; i++)
        {
            var item = buffer[i];
            var j = i - 1;
            while (j >= 0 && Before(item, buffer[j]))
            {
                buffer[j + 1] = buffer[j];
                j--;
            }
            buffer[j + 1] = item;
        }
        return count;
    }

    private static bool Before(Canvas a, Canvas b) =>
        a.SortingOrder < b.SortingOrder || (a.SortingOrder == b.SortingOrder && a.Sequence < b.Sequence);
}
