using Raylib_cs;

namespace Zelvo.Desktop.Rendering;

/// <summary>
/// Feeds textured, coloured polygons to raylib's batch. Consecutive polygons on one texture end up in
/// one draw call, which is what keeps software GL fast.
/// </summary>
internal sealed class QuadEmitter
{
    private const int MaxCorners = 8;
    private readonly Vertex[] _clipped = new Vertex[MaxCorners + 1];
    private uint _texture;
    private float _invWidth = 1;
    private float _invHeight = 1;

    public void Use(uint textureId, int width, int height)
    {
        _texture = textureId;
        _invWidth = 1f / width;
        _invHeight = 1f / height;
    }

    /// <summary>A convex polygon in the placement's local frame, cut at local x = <paramref name="clipRight"/>.</summary>
    public void Polygon(ReadOnlySpan<Vertex> local, in Placement at, float clipRight = float.PositiveInfinity)
    {
        ReadOnlySpan<Vertex> corners = local;
        if (clipRight < float.PositiveInfinity)
        {
            var n = PolygonClip.KeepLeftOf(local, clipRight, _clipped);
            if (n < 3) return;
            corners = _clipped.AsSpan(0, n);
        }
        // Quads, the mode raylib's own texture drawing uses, so its batch never switches modes (a mode switch
        // there drops the bound texture). A convex polygon becomes a fan of quads; an odd end repeats a corner.
        var quads = (corners.Length - 1) / 2;
        Rlgl.CheckRenderBatchLimit(quads * 4);
        Rlgl.SetTexture(_texture);
        Rlgl.Begin((int)DrawMode.Quads);
        for (var i = 1; i < corners.Length - 1; i += 2)
        {
            Put(corners[0], at);
            Put(corners[i], at);
            Put(corners[i + 1], at);
            Put(corners[Math.Min(i + 2, corners.Length - 1)], at);
        }
        Rlgl.End();
    }

    /// <summary>An axis-aligned rectangle of the local frame with one colour, texels (u0, v0)-(u1, v1).</summary>
    public void Rect(in Placement at, float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1, Rgba color, float clipRight = float.PositiveInfinity)
    {
        if (x1 <= x0 || y1 <= y0) return;
        if (x1 > clipRight)
        {
            if (clipRight <= x0) return;
            u1 = u0 + ((u1 - u0) * (clipRight - x0) / (x1 - x0));
            x1 = clipRight;
        }
        Span<Vertex> quad =
        [
            new(x0, y0, u0, v0, color),
            new(x1, y0, u1, v0, color),
            new(x1, y1, u1, v1, color),
            new(x0, y1, u0, v1, color),
        ];
        Polygon(quad, at);
    }

    private void Put(in Vertex v, in Placement at)
    {
        var (x, y) = at.Apply(v.X, v.Y);
        Rlgl.Color4ub(v.Color.R, v.Color.G, v.Color.B, v.Color.A);
        Rlgl.TexCoord2f(v.U * _invWidth, v.V * _invHeight);
        Rlgl.Vertex2f(x, y);
    }
}
