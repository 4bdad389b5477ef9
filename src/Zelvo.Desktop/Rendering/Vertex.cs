namespace Zelvo.Desktop.Rendering;

/// <summary>A corner of a textured polygon: position, texel coordinates (in texture pixels) and colour.</summary>
internal struct Vertex(float x, float y, float u, float v, Rgba color)
{
    public float X = x;
    public float Y = y;
    public float U = u;
    public float V = v;
    public Rgba Color = color;

    public static Vertex Lerp(in Vertex a, in Vertex b, float t) => new(
        a.X + ((b.X - a.X) * t),
        a.Y + ((b.Y - a.Y) * t),
        a.U + ((b.U - a.U) * t),
        a.V + ((b.V - a.V) * t),
        Rgba.Lerp(a.Color, b.Color, t));
}
