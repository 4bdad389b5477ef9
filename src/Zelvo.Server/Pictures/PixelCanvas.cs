/*
 * Rasterises flat shapes into one pixel buffer. Each shape method only supplies a test for whether
 * a point lies inside; Fill runs that test over the canvas and blends the colour in, so call order
 * decides what lies on top. ToPng hands the buffer to PngEncoder.
 */
namespace Zelvo.Server.Pictures;

/// <summary>A small RGBA canvas with the flat shapes the pictures are made of.</summary>
public sealed class PixelCanvas(int width, int height)
{
    public int Width { get; } = width;
    public int Height { get; } = height;
    /// <summary>
    /// Row by row from the top, four bytes a pixel in the order R, G, B, A; a new canvas is fully
    /// transparent.
    /// </summary>
    public byte[] Pixels { get; } = new byte[width * height * 4];

    public void FillRoundedRect(double x0, double y0, double x1, double y1, double radius, uint rgb)
    {
        // Capped at half the shorter side, so that the corner centres below cannot cross and give
        // Math.Clamp a minimum above its maximum.
        radius = Math.Min(radius, Math.Min(x1 - x0, y1 - y0) / 2);
        Fill(rgb, (x, y) =>
        {
            var cx = Math.Clamp(x, x0 + radius, x1 - radius);
            var cy = Math.Clamp(y, y0 + radius, y1 - radius);
            return x >= x0 && x <= x1 && y >= y0 && y <= y1 && ((x - cx) * (x - cx)) + ((y - cy) * (y - cy)) <= radius * radius;
        });
    }

    public void FillCircle(double cx, double cy, double r, uint rgb) =>
        Fill(rgb, (x, y) => ((x - cx) * (x - cx)) + ((y - cy) * (y - cy)) <= r * r);

    /// <summary>Even-odd fill of a polygon given as x, y pairs.</summary>
    public void FillPolygon(uint rgb, params double[] points) =>
        Fill(rgb, (x, y) =>
        {
            var inside = false;
            // j trails i by one point and starts at the last one, which closes the outline. A ray
            // to the right of the sample flips the flag at each edge it crosses.
            for (int i = 0, j = points.Length - 2; i < points.Length; j = i, i += 2)
            {
                double xi = points[i], yi = points[i + 1], xj = points[j], yj = points[j + 1];
                // The first test also skips horizontal edges, so yj - yi is not zero in the
                // division.
                if ((yi > y) != (yj > y) && x < ((xj - xi) * (y - yi) / (yj - yi)) + xi)
                {
                    inside = !inside;
                }
            }

            return inside;
        });

    public void FillEllipse(double cx, double cy, double rx, double ry, uint rgb) =>
        Fill(rgb, (x, y) => (((x - cx) / rx) * ((x - cx) / rx)) + (((y - cy) / ry) * ((y - cy) / ry)) <= 1);

    /// <summary>A ring of <paramref name="thickness"/> whose outer edge has radius <paramref name="r"/>.</summary>
    public void FillRing(double cx, double cy, double r, double thickness, uint rgb) =>
        Fill(rgb, (x, y) =>
        {
            var d = ((x - cx) * (x - cx)) + ((y - cy) * (y - cy));
            // Expects a thickness of at most r: 40 and 8 keep distances from 32 to 40.
            return d <= r * r && d >= (r - thickness) * (r - thickness);
        });

    /// <summary>A stroke with round ends from (ax, ay) to (bx, by).</summary>
    public void FillCapsule(double ax, double ay, double bx, double by, double r, uint rgb) =>
        Fill(rgb, (x, y) =>
        {
            var (dx, dy) = (bx - ax, by - ay);
            // The nearest point on the segment, as a fraction from 0 at a to 1 at b. The two ends
            // must differ: equal ones give 0 / 0, and nothing is drawn.
            var t = Math.Clamp((((x - ax) * dx) + ((y - ay) * dy)) / ((dx * dx) + (dy * dy)), 0, 1);
            var (px, py) = (x - ax - (t * dx), y - ay - (t * dy));
            return (px * px) + (py * py) <= r * r;
        });

    public byte[] ToPng() => PngEncoder.Encode(Width, Height, Pixels);

    // Four by four samples a pixel: the shape's coverage blends it over what is there, so edges stay smooth
    // when the game scales the picture.
    private const int Samples = 4;

    /// <summary>
    /// Calls the test 16 times a pixel over the whole canvas, about 262,000 times for one shape on
    /// a 128 by 128 icon.
    /// </summary>
    private void Fill(uint rgb, Func<double, double, bool> contains)
    {
        var (r, g, b) = ((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var hits = 0;
                for (var sy = 0; sy < Samples; sy++)
                {
                    for (var sx = 0; sx < Samples; sx++)
                    {
                        if (contains(x + ((sx + 0.5) / Samples), y + ((sy + 0.5) / Samples))) hits++;
                    }
                }

                // Besides saving work, this keeps alpha above zero for the division in Blend.
                if (hits == 0)
                {
                    continue;
                }

                var a = hits / (double)(Samples * Samples);
                var i = ((y * Width) + x) * 4;
                var below = Pixels[i + 3] / 255.0;
                var alpha = a + (below * (1 - a));
                Pixels[i] = Blend(r, Pixels[i], a, below, alpha);
                Pixels[i + 1] = Blend(g, Pixels[i + 1], a, below, alpha);
                Pixels[i + 2] = Blend(b, Pixels[i + 2], a, below, alpha);
                Pixels[i + 3] = (byte)Math.Round(alpha * 255);
            }
        }
    }

    /// <summary>
    /// Weights each colour by its opacity. Half coverage over a transparent pixel keeps the top
    /// colour unchanged, while 255 over an opaque 0 gives 128.
    /// </summary>
    private static byte Blend(byte top, byte under, double a, double below, double alpha) =>
        (byte)Math.Round(((top * a) + (under * below * (1 - a))) / alpha);
}
