namespace Zelvo.Server.Pictures;

/// <summary>A small RGBA canvas with the flat shapes the pictures are made of.</summary>
public sealed class PixelCanvas(int width, int height)
{
    public int Width { get; } = width;
    public int Height { get; } = height;
    public byte[] Pixels { get; } = new byte[width * height * 4];

    public void FillRoundedRect(double x0, double y0, double x1, double y1, double radius, uint rgb)
    {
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
            for (int i = 0, j = points.Length - 2; i < points.Length; j = i, i += 2)
            {
                double xi = points[i], yi = points[i + 1], xj = points[j], yj = points[j + 1];
                if ((yi > y) != (yj > y) && x < ((xj - xi) * (y - yi) / (yj - yi)) + xi)
                {
                    inside = !inside;
                }
            }

            return inside;
        });

    public byte[] ToPng() => PngEncoder.Encode(Width, Height, Pixels);

    private void Fill(uint rgb, Func<double, double, bool> contains)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                if (!contains(x + 0.5, y + 0.5))
                {
                    continue;
                }

                var i = ((y * Width) + x) * 4;
                Pixels[i] = (byte)(rgb >> 16);
                Pixels[i + 1] = (byte)(rgb >> 8);
                Pixels[i + 2] = (byte)rgb;
                Pixels[i + 3] = 255;
            }
        }
    }
}
