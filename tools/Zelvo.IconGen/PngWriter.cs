using Zelvo.Server.Pictures;

namespace Zelvo.IconGen;

/// <summary>Writes 8-bit RGBA pixels as a PNG with the server's encoder (one IDAT chunk, no filtering).</summary>
public static class PngWriter
{
    public static void Write(Stream output, int width, int height, ReadOnlySpan<byte> rgba)
    {
        ArgumentNullException.ThrowIfNull(output);
        output.Write(PngEncoder.Encode(width, height, rgba));
    }
}
