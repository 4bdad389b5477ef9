namespace Zelvo.Desktop.Rendering;

/// <summary>
/// Anti-aliased white discs of a few radii side by side in one RGBA image, plus a solid block. Shapes pick the disc
/// nearest their size so scaling stays within a factor of two and the edges stay smooth.
/// </summary>
internal sealed class ShapeAtlas
{
    public static readonly int[] Radii = [8, 16, 32, 64, 128];
    public const int Padding = 3;
    private const int Supersample = 4;
    private const int SolidSize = 8;

    private ShapeAtlas(int width, int height, byte[] pixels, Disc[] discs, Disc solid)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
        Discs = discs;
        Solid = solid;
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    public IReadOnlyList<Disc> Discs { get; }

    /// <summary>A fully opaque block; its centre is used for plain rectangles.</summary>
    public Disc Solid { get; }

    /// <summary>The smallest disc at least as large as the radius (the largest for bigger ones).</summary>
    public Disc For(float radius)
    {
        foreach (var d in Discs)
        {
            if (d.Radius >= radius) return d;
        }
        return Discs[^1];
    }

    public static ShapeAtlas Build()
    {
        var width = Radii.Sum(r => (2 * r) + (2 * Padding)) + SolidSize + (2 * Padding);
        var height = (2 * Radii[^1]) + (2 * Padding);
        var pixels = new byte[width * height * 4];
        // Transparent texels stay white so filtering never darkens the edges.
        for (var i = 0; i < pixels.Length; i += 4) pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
        var discs = new Disc[Radii.Length];
        var x = 0;
        for (var i = 0; i < Radii.Length; i++)
        {
            var r = Radii[i];
            discs[i] = new Disc(r, x + Padding, Padding);
            PaintDisc(pixels, width, x + Padding, Padding, r);
            x += (2 * r) + (2 * Padding);
        }
        var solid = new Disc(SolidSize / 2, x + Padding, Padding);
        for (var py = 0; py < SolidSize; py++)
        {
            for (var px = 0; px < SolidSize; px++) pixels[((((Padding + py) * width) + x + Padding + px) * 4) + 3] = 255;
        }
        return new ShapeAtlas(width, height, pixels, discs, solid);
    }

    private static void PaintDisc(byte[] pixels, int stride, int left, int top, int radius)
    {
        var size = 2 * radius;
        const float step = 1f / Supersample;
        for (var py = 0; py < size; py++)
        {
            for (var px = 0; px < size; px++)
            {
                var inside = 0;
                for (var sy = 0; sy < Supersample; sy++)
                {
                    for (var sx = 0; sx < Supersample; sx++)
                    {
                        var dx = px + ((sx + 0.5f) * step) - radius;
                        var dy = py + ((sy + 0.5f) * step) - radius;
                        if ((dx * dx) + (dy * dy) <= radius * radius) inside++;
                    }
                }
                pixels[((((top + py) * stride) + left + px) * 4) + 3] = (byte)((inside * 255) / (Supersample * Supersample));
            }
        }
    }
}
