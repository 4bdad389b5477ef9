/*
 * Turns shape draw commands into textured quads for the emitter, choosing for each a disc from the
 * shape atlas near the size it needs. Shapes are laid out in local coordinates, and a placement
 * moves and turns them. Rectangles, ellipses and rings first pass through a shared size check,
 * which rejects invisible commands and gives the half sizes and the fill limit; lines check only
 * their thickness and ignore fill. Throughout, a shape is grown by the drawn size of one texel,
 * and its texture coordinates by one texel, so the soft rim is not cut off.
 */
using Zelvo.Engine.Rendering;

namespace Zelvo.Desktop.Rendering;

/// <summary>
/// Rounded rectangles (nine slices of a disc), ellipses, rings and round-capped gradient lines, all cut from the
/// shape atlas so they share one texture. Each outer edge takes one extra texel of the disc's soft rim.
/// </summary>
internal sealed class ShapePainter(ShapeAtlas atlas, QuadEmitter emitter)
{
    private const int MinRingSegments = 24;
    private const int MaxRingSegments = 160;

    public void RoundedRect(in DrawCommand c)
    {
        if (!Size(c, out var hw, out var hh, out var clip)) return;
        var at = new Placement(c.X, c.Y, c.Rotation);
        var color = Rgba.From(c.Color);
        // A radius above half the shorter side would make opposite corners overlap.
        var r = Math.Clamp(c.Radius, 0, MathF.Min(hw, hh));
        if (r < 0.5f)
        {
            // All four texture corners are the same point, so the whole quad samples one opaque
            // texel.
            var s = atlas.Solid;
            emitter.Rect(at, -hw, -hh, hw, hh, s.CentreX, s.CentreY, s.CentreX, s.CentreY, color, clip);
            return;
        }
        var d = atlas.For(r);
        // The drawn size of one disc texel: radius 12 picks the 16 disc, so 0.75.
        var e = r / d.Radius;
        Span<float> xs = [-hw - e, -hw + r, hw - r, hw + e];
        Span<float> ys = [-hh - e, -hh + r, hh - r, hh + e];
        // The middle column and row start and end on the disc's centre line, so they stretch
        // without distorting the corners, which each show a quarter disc.
        Span<float> us = [d.Left - 1, d.CentreX, d.CentreX, d.Left + (2 * d.Radius) + 1];
        Span<float> vs = [d.Top - 1, d.CentreY, d.CentreY, d.Top + (2 * d.Radius) + 1];
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                emitter.Rect(at, xs[col], ys[row], xs[col + 1], ys[row + 1], us[col], vs[row], us[col + 1], vs[row + 1], color, clip);
            }
        }
    }

    public void Ellipse(in DrawCommand c)
    {
        if (!Size(c, out var hw, out var hh, out var clip)) return;
        var d = atlas.For(MathF.Max(hw, hh));
        // Each axis has its own texel size because the disc is stretched unevenly when width and
        // height differ.
        var ex = hw / d.Radius;
        var ey = hh / d.Radius;
        var far = (2 * d.Radius) + 1;
        emitter.Rect(new Placement(c.X, c.Y, c.Rotation), -hw - ex, -hh - ey, hw + ex, hh + ey, d.Left - 1, d.Top - 1, d.Left + far, d.Top + far, Rgba.From(c.Color), clip);
    }

    public void Ring(in DrawCommand c)
    {
        if (!Size(c, out var hw, out var hh, out var clip)) return;
        var t = MathF.Min(c.Thickness, MathF.Min(hw, hh));
        if (t <= 0) return;
        // A band as thick as the shorter half size leaves no hole, so the shape is drawn filled.
        if (t >= MathF.Min(hw, hh))
        {
            Ellipse(c);
            return;
        }
        // The band's cross-section is the disc's vertical centre line, so the thickness matches
        // the disc's diameter and both edges get a soft rim.
        var d = atlas.For(t / 2);
        var e = t / (2 * d.Radius);
        float u = d.CentreX, vOut = d.Top - 1, vIn = d.Top + (2 * d.Radius) + 1;
        var color = Rgba.From(c.Color);
        var at = new Placement(c.X, c.Y, c.Rotation);
        // About one segment per 8 units of the larger circumference: a half size of 100 gives 628
        // / 8, so 78.
        var segments = Math.Clamp((int)(MathF.Tau * MathF.Max(hw, hh) / 8), MinRingSegments, MaxRingSegments);
        float oxr = hw + e, oyr = hh + e, ixr = MathF.Max(0, hw - t - e), iyr = MathF.Max(0, hh - t - e);
        var cos0 = 1f;
        var sin0 = 0f;
        Span<Vertex> quad = stackalloc Vertex[4];
        for (var i = 1; i <= segments; i++)
        {
            var a = MathF.Tau * i / segments;
            var cos1 = MathF.Cos(a);
            var sin1 = MathF.Sin(a);
            quad[0] = new Vertex(oxr * cos0, oyr * sin0, u, vOut, color);
            quad[1] = new Vertex(oxr * cos1, oyr * sin1, u, vOut, color);
            quad[2] = new Vertex(ixr * cos1, iyr * sin1, u, vIn, color);
            quad[3] = new Vertex(ixr * cos0, iyr * sin0, u, vIn, color);
            emitter.Polygon(quad, at, clip);
            // The next segment starts from exactly these values, so neighbours share an edge
            // without a gap.
            cos0 = cos1;
            sin0 = sin1;
        }
    }

    public void Line(in DrawCommand c)
    {
        var r = c.Thickness / 2;
        // Written as a negation so that NaN is rejected along with zero and negative thickness.
        if (!(r > 0)) return;
        var d = atlas.For(r);
        var e = r / d.Radius;
        var dx = c.X2 - c.X;
        var dy = c.Y2 - c.Y;
        var length = MathF.Sqrt((dx * dx) + (dy * dy));
        // A near-zero length has no usable direction; any will do, since the two caps then form a
        // round dot.
        var at = length > 1e-4f ? Placement.Along(c.X, c.Y, dx / length, dy / length) : Placement.Along(c.X, c.Y, 1, 0);
        var start = Rgba.From(c.Color);
        var end = Rgba.From(c.Color2);
        float w = r + e, top = d.Top - 1, bottom = d.Top + (2 * d.Radius) + 1, mid = d.CentreX;
        emitter.Rect(at, -w, -w, 0, w, d.Left - 1, top, mid, bottom, start);
        if (length > 1e-4f)
        {
            // Only the body carries the gradient; each cap is a half disc in its own end's colour.
            Span<Vertex> body =
            [
                new(0, -w, mid, top, start),
                new(length, -w, mid, top, end),
                new(length, w, mid, bottom, end),
                new(0, w, mid, bottom, start),
            ];
            emitter.Polygon(body, at);
        }
        emitter.Rect(at, length, -w, length + w, w, mid, top, d.Left + (2 * d.Radius) + 1, bottom, end);
    }

    private static bool Size(in DrawCommand c, out float hw, out float hh, out float clip)
    {
        hw = MathF.Abs(c.Width) / 2;
        hh = MathF.Abs(c.Height) / 2;
        // The local x where filling stops, counted from the left edge: width 100 at fill 0.25
        // gives -50 + 25 = -25.
        clip = c.Fill >= 1 ? float.PositiveInfinity : -hw + (2 * hw * c.Fill);
        return hw > 0 && hh > 0 && c.Fill > 0 && c.Color.A > 0;
    }
}
