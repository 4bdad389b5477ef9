/*
 * Holds whole-pixel rectangles for clipping: Round makes one from float coordinates and Intersect
 * narrows it to the part shared with another.
 */
namespace Zelvo.Desktop.Rendering;

internal readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    /// <summary>The whole pixels a rectangle covers at least half of, never of negative size.</summary>
    public static PixelRect Round(float x, float y, float w, float h)
    {
        if (w < 0)
        {
            x += w;
            w = -w;
        }
        if (h < 0)
        {
            y += h;
            h = -h;
        }
        // Edges are rounded, not sizes, so neighbours sharing an edge still meet: x 0.4 and w 1.2
        // give left 0, right 2, width 2.
        var left = (int)MathF.Round(x);
        var top = (int)MathF.Round(y);
        return new PixelRect(left, top, Math.Max(0, (int)MathF.Round(x + w) - left), Math.Max(0, (int)MathF.Round(y + h) - top));
    }

    public PixelRect Intersect(PixelRect other)
    {
        var left = Math.Max(X, other.X);
        var top = Math.Max(Y, other.Y);
        var right = Math.Min(X + Width, other.X + other.Width);
        var bottom = Math.Min(Y + Height, other.Y + other.Height);
        // Rectangles that do not overlap give size zero, not a negative one.
        return new PixelRect(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }
}
