namespace Zelvo.Desktop.Rendering;

/// <summary>Cuts a convex polygon at a vertical line, keeping the part left of it (how a partial fill shows).</summary>
internal static class PolygonClip
{
    /// <summary>Writes the clipped polygon to <paramref name="output"/> (room for one more vertex than the input) and returns its length.</summary>
    public static int KeepLeftOf(ReadOnlySpan<Vertex> input, float limit, Span<Vertex> output)
    {
        var count = 0;
        for (var i = 0; i < input.Length; i++)
        {
            ref readonly var a = ref input[i];
            ref readonly var b = ref input[(i + 1) % input.Length];
            var aIn = a.X <= limit;
            var bIn = b.X <= limit;
            if (aIn) output[count++] = a;
            if (aIn != bIn) output[count++] = Vertex.Lerp(a, b, (limit - a.X) / (b.X - a.X));
        }
        return count;
    }
}
