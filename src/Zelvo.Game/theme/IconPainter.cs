/*
 * Rasterises shapes by sampling distance functions at pixel centres and blending the colour into a
 * float buffer. The static factories return closures that Union, Intersect and Subtract combine.
 * Fill runs one closure over the whole canvas and returns the painter for chaining, and ToTexture
 * turns the accumulated buffer into bytes.
 */
using System.Numerics;
using Zelvo.Engine.Rendering;

namespace Zelvo.Game.Theme;

/// <summary>
/// Paints anti-aliased shapes into a square RGBA texture. Shapes are signed distance functions in unit
/// coordinates (0..1, y down, negative inside); later shapes are laid over earlier ones.
/// </summary>
public sealed class IconPainter
{
    /// <summary>
    /// Four floats per pixel in the order R, G, B, A, row by row from the top; colours are not
    /// premultiplied, and a new buffer is fully transparent.
    /// </summary>
    private readonly float[] _rgba;

    public IconPainter(int size)
    {
        Size = size;
        _rgba = new float[size * size * 4];
    }

    public int Size { get; }

    public delegate float Sdf(float x, float y);

    /// <summary>Fills where the distance is below <paramref name="grow"/> (positive grows, negative insets).</summary>
    public IconPainter Fill(Sdf shape, Color color, float grow = 0)
    {
        var inv = 1f / Size;
        for (var py = 0; py < Size; py++)
        {
            for (var px = 0; px < Size; px++)
            {
                // Multiplying by Size turns the distance into pixels: at size 128, a grow of 0.035
                // moves the edge out by about 4.5 pixels.
                var d = (shape((px + 0.5f) * inv, (py + 0.5f) * inv) - grow) * Size;
                // Coverage falls from 1 at half a pixel inside the edge to 0 at half a pixel
                // outside, so a pixel centred on the edge gets one half.
                var coverage = Math.Clamp(0.5f - d, 0f, 1f);
                if (coverage > 0) Blend((py * Size) + px, color, coverage);
            }
        }
        return this;
    }

    public Texture ToTexture()
    {
        var bytes = new byte[_rgba.Length];
        for (var i = 0; i < bytes.Length; i++) bytes[i] = (byte)Math.Clamp((int)MathF.Round(_rgba[i] * 255f), 0, 255);
        return new Texture(Size, Size, bytes);
    }

    private void Blend(int pixel, Color c, float coverage)
    {
        var i = pixel * 4;
        var sa = c.A * coverage;
        var da = _rgba[i + 3];
        var oa = sa + (da * (1 - sa));
        // Nothing to paint, and the divisions below need a non-zero alpha. Half-opaque white over
        // half-opaque black gives alpha 0.75 and channels of 0.5 / 0.75, about 0.67.
        if (oa <= 0) return;
        _rgba[i] = ((c.R * sa) + (_rgba[i] * da * (1 - sa))) / oa;
        _rgba[i + 1] = ((c.G * sa) + (_rgba[i + 1] * da * (1 - sa))) / oa;
        _rgba[i + 2] = ((c.B * sa) + (_rgba[i + 2] * da * (1 - sa))) / oa;
        _rgba[i + 3] = oa;
    }

    // Distance functions.

    public static Sdf Circle(float cx, float cy, float r) => (x, y) => MathF.Sqrt(((x - cx) * (x - cx)) + ((y - cy) * (y - cy))) - r;

    /// <summary>An approximate ellipse distance: exact enough for edges a pixel wide.</summary>
    public static Sdf Ellipse(float cx, float cy, float rx, float ry) => (x, y) =>
    {
        var nx = (x - cx) / rx;
        var ny = (y - cy) / ry;
        var k = MathF.Sqrt((nx * nx) + (ny * ny));
        return (k - 1) * MathF.Min(rx, ry);
    };

    public static Sdf Box(float cx, float cy, float halfWidth, float halfHeight, float radius = 0, float degrees = 0)
    {
        // The sample point is turned by the opposite angle instead of the box; with y down,
        // positive degrees turn the box clockwise.
        var (sin, cos) = MathF.SinCos(-degrees * MathF.PI / 180f);
        return (x, y) =>
        {
            var dx = x - cx;
            var dy = y - cy;
            // The half sizes include the corner radius, so rounding cuts the corners without
            // enlarging the box.
            var rx = MathF.Abs((dx * cos) - (dy * sin)) - halfWidth + radius;
            var ry = MathF.Abs((dx * sin) + (dy * cos)) - halfHeight + radius;
            var outside = new Vector2(MathF.Max(rx, 0), MathF.Max(ry, 0)).Length();
            return outside + MathF.Min(MathF.Max(rx, ry), 0) - radius;
        };
    }

    /// <summary>A line from (ax, ay) to (bx, by) with round ends.</summary>
    public static Sdf Capsule(float ax, float ay, float bx, float by, float r) => (x, y) =>
    {
        var pa = new Vector2(x - ax, y - ay);
        var ba = new Vector2(bx - ax, by - ay);
        var h = Math.Clamp(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba), 0f, 1f);
        return (pa - (ba * h)).Length() - r;
    };

    public static Sdf Ring(float cx, float cy, float r, float halfThickness)
    {
        var circle = Circle(cx, cy, r);
        // The absolute value folds the circle into a band: r 0.30 with half thickness 0.035 covers
        // radii from 0.265 to 0.335.
        return (x, y) => MathF.Abs(circle(x, y)) - halfThickness;
    }

    /// <summary>A closed polygon given as x, y pairs (either winding).</summary>
    public static Sdf Polygon(params float[] xy)
    {
        var n = xy.Length / 2;
        return (x, y) =>
        {
            var best = float.MaxValue;
            var inside = false;
            for (int i = 0, j = n - 1; i < n; j = i++)
            {
                float xi = xy[2 * i], yi = xy[(2 * i) + 1], xj = xy[2 * j], yj = xy[(2 * j) + 1];
                var e = new Vector2(xj - xi, yj - yi);
                var w = new Vector2(x - xi, y - yi);
                var h = Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
                best = MathF.Min(best, (w - (e * h)).LengthSquared());
                // Even-odd test: each edge crossed to the right of the point flips the state. A
                // horizontal edge fails the first condition, so the division never meets equal y
                // values.
                if ((yi > y) != (yj > y) && x < ((xj - xi) * (y - yi) / (yj - yi)) + xi) inside = !inside;
            }
            var d = MathF.Sqrt(best);
            return inside ? -d : d;
        };
    }

    public static Sdf Union(Sdf a, Sdf b) => (x, y) => MathF.Min(a(x, y), b(x, y));

    public static Sdf Intersect(Sdf a, Sdf b) => (x, y) => MathF.Max(a(x, y), b(x, y));

    /// <summary>
    /// Negating the cut swaps its inside and outside, so the maximum keeps only points inside a and
    /// outside the cut.
    /// </summary>
    public static Sdf Subtract(Sdf a, Sdf cut) => (x, y) => MathF.Max(a(x, y), -cut(x, y));
}
