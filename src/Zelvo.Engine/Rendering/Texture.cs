namespace Zelvo.Engine.Rendering;

/// <summary>RGBA pixels (row 0 at the top) that the backend uploads once per <see cref="Version"/>.</summary>
public sealed class Texture
{
    private static int s_nextId;

    public Texture(int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        if (rgba.Length != width * height * 4) throw new ArgumentException("Pixel buffer does not match the size.", nameof(rgba));
        Width = width;
        Height = height;
        Pixels = rgba;
    }

    public int Id { get; } = Interlocked.Increment(ref s_nextId);

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    /// <summary>Raised by whoever changes <see cref="Pixels"/> so the backend uploads again.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;
}
