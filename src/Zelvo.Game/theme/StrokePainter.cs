/*
 * Draws shapes by signed distance: each public shape passes Fill a bounding box and a function
 * that is positive inside the shape and negative outside. Fill turns that distance into pixel
 * coverage and Blend lays the colour over the shared byte buffer, so later shapes cover earlier
 * ones. ToTexture hands that buffer, four bytes a pixel in rows, to a texture.
 */
using System.Numerics;
using Zelvo.Engine.Rendering;

namespace Zelvo.Game.Theme;

/// <summary>Paints round-capped strokes and rounded cells into a transparent RGBA picture, anti-aliased.</summary>
public sealed class StrokePainter(int width, int height)
{
    private readonly byte[] _rgba = new byte[width * height * 4];

    public int Width => width;

    public int Height => height;

    /// <summary>A stroke of the given width from a to b, with round ends.</summary>
    public void Line(Vector2 a, Vector2 b, float thickness, Color color)
    {
        var r = thickness / 2;
        Fill(MathF.Min(a.X, b.X) - r, MathF.Min(a.Y, b.Y) - r, MathF.Max(a.X, b.X) + r, MathF.Max(a.Y, b.Y) + r, color,
            p => r - DistanceToSegment(p, a, b));
    }

    /// <summary>Strokes through the points in order.</summary>
    public void Polyline(ReadOnlySpan<Vector2> points, float thickness, Color color)
    {
        // Fewer than two points draw nothing. Segments blend separately, so a translucent colour
        // builds up where their round ends overlap.
        for (var i = 1; i < points.Length; i++) Line(points[i - 1], points[i], thickness, color);
    }

    /// <summary>A filled square with rounded corners, centred on <paramref name="centre"/>.</summary>
    public void RoundedCell(Vector2 centre, float size, float radius, Color color)
    {
        // Half the side of the inner square from which the corners are rounded: size 20 and radius
        // 4 give 6.
        var half = (size / 2) - radius;
        Fill(centre.X - (size / 2), centre.Y - (size / 2), centre.X + (size / 2), centre.Y + (size / 2), color, p =>
        {
            var dx = MathF.Max(MathF.Abs(p.X - centre.X) - half, 0);
            var dy = MathF.Max(MathF.Abs(p.Y - centre.Y) - half, 0);
            return radius - MathF.Sqrt((dx * dx) + (dy * dy));
        });
    }

    /// <summary>
    /// The band lies inward from the radius: radius 10 and thickness 4 colour distances 6 to 10.
    /// </summary>
    public void Ring(Vector2 centre, float radius, float thickness, Color color) =>
        Fill(centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius, color,
            p => (thickness / 2) - MathF.Abs(Vector2.Distance(p, centre) - radius + (thickness / 2)));

    public Texture ToTexture() => new(width, height, _rgba);

    // Coverage from a signed distance (positive inside), blended over what is there.
    private void Fill(float x0, float y0, float x1, float y1, Color color, Func<Vector2, float> inside)
    {
        // One extra pixel leaves room for the soft edge; clipping to the picture keeps the buffer
        // index in range.
        var left = Math.Max(0, (int)MathF.Floor(x0) - 1);
        var top = Math.Max(0, (int)MathF.Floor(y0) - 1);
        var right = Math.Min(width - 1, (int)MathF.Ceiling(x1) + 1);
        var bottom = Math.Min(height - 1, (int)MathF.Ceiling(y1) + 1);
        for (var y = top; y <= bottom; y++)
        {
            for (var x = left; x <= right; x++)
            {
                // Sampled at the pixel's centre: a distance of 0 gives half coverage, and 0.5 or
                // more inside gives full.
                var coverage = Math.Clamp(inside(new Vector2(x + 0.5f, y + 0.5f)) + 0.5f, 0f, 1f);
                if (coverage > 0) Blend((((y * width) + x) * 4), color, coverage * color.A);
            }
        }
    }

    private void Blend(int i, Color color, float alpha)
    {
        // Colours are stored unmultiplied by alpha, so Mix divides by the combined alpha;
        // half-transparent red on an empty pixel stays full red at alpha 0.5.
        var below = _rgba[i + 3] / 255f;
        var outA = alpha + (below * (1 - alpha));
        if (outA <= 0) return;
        _rgba[i] = Mix(_rgba[i], color.R, alpha, below, outA);
        _rgba[i + 1] = Mix(_rgba[i + 1], color.G, alpha, below, outA);
        _rgba[i + 2] = Mix(_rgba[i + 2], color.B, alpha, below, outA);
        _rgba[i + 3] = (byte)MathF.Round(outA * 255);
    }

    private static byte Mix(byte old, float top, float alpha, float below, float outA) =>
        (byte)MathF.Round(Math.Clamp(((top * alpha) + (old / 255f * below * (1 - alpha))) / outA, 0, 1) * 255);

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        // Clamping to the ends makes the round caps; equal ends give 0, hence a dot.
        var t = lengthSquared > 0 ? Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0, 1) : 0;
        return Vector2.Distance(p, a + (ab * t));
    }
}
