using System.Numerics;
using Zelvo.Engine.Core;

namespace Zelvo.Game.Ui;

/// <summary>
/// Where focus goes, from the controls' rectangles in canvas units (y up): Tab in reading order (rows from the top,
/// each row left to right), the arrows to the nearest control in their direction.
/// </summary>
public static class FocusOrder
{
    /// <summary>Sorts <paramref name="order"/> (indices into <paramref name="rects"/>) into reading order.</summary>
    public static void Reading(IReadOnlyList<Rect> rects, List<int> order)
    {
        ArgumentNullException.ThrowIfNull(rects);
        ArgumentNullException.ThrowIfNull(order);
        order.Clear();
        for (var i = 0; i < rects.Count; i++) order.Add(i);
        // Top first; ties keep tree order.
        order.Sort((a, b) =>
        {
            var byTop = rects[b].Center.Y.CompareTo(rects[a].Center.Y);
            return byTop != 0 ? byTop : a.CompareTo(b);
        });
        // A row is every control whose centre lies within the first one's height; the row then reads left to right.
        var start = 0;
        while (start < order.Count)
        {
            var first = rects[order[start]];
            var end = start + 1;
            while (end < order.Count && first.Center.Y - rects[order[end]].Center.Y < MathF.Max(1, first.Height / 2)) end++;
            order.Sort(start, end - start, Comparer<int>.Create((a, b) =>
            {
                var byLeft = rects[a].Center.X.CompareTo(rects[b].Center.X);
                return byLeft != 0 ? byLeft : a.CompareTo(b);
            }));
            start = end;
        }
    }

    /// <summary>
    /// The index of the control nearest to <paramref name="from"/> in <paramref name="direction"/> (a unit axis, y up),
    /// or -1 when there is none that way. Distance across the direction counts twice, so a control in line wins over a
    /// nearer one off to the side.
    /// </summary>
    public static int Nearest(IReadOnlyList<Rect> rects, int from, Vector2 direction)
    {
        ArgumentNullException.ThrowIfNull(rects);
        var origin = rects[from];
        var best = -1;
        var bestScore = float.MaxValue;
        for (var i = 0; i < rects.Count; i++)
        {
            if (i == from) continue;
            var r = rects[i];
            var gap = Gap(origin, r, direction);
            if (gap < 0) continue;
            var d = r.Center - origin.Center;
            var across = MathF.Abs((d.X * direction.Y) - (d.Y * direction.X));
            var score = gap + (2 * across);
            if (score < bestScore)
            {
                bestScore = score;
                best = i;
            }
        }
        return best;
    }

    // How far the candidate lies beyond the origin along the direction: its centre must be past the origin's edge.
    private static float Gap(Rect origin, Rect candidate, Vector2 direction)
    {
        var d = candidate.Center - origin.Center;
        var along = Vector2.Dot(d, direction);
        var half = MathF.Abs(direction.X) > 0 ? origin.Width / 2 : origin.Height / 2;
        return along <= half * 0.5f ? -1 : along;
    }
}
