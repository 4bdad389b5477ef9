/*
 * Walks a PNG chunk by chunk, checks each checksum, and collects the compressed pixels to inflate
 * at the end. It is stricter than the format: it accepts just one IDAT between IHDR and IEND, and
 * sizes the rows for 4 bytes a pixel. A chunk length that runs past the end throws, which fails
 * the test too.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;

namespace Zelvo.Server.Tests.Pictures;

/// <summary>Checks a PNG the way a decoder would: signature, chunk CRCs, and IDAT inflating to the right size.</summary>
public static class PngAssert
{
    public static void Valid(byte[] png)
    {
        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
        var at = 8;
        int width = 0, height = 0;
        using var idat = new MemoryStream();
        var chunks = new List<string>();
        while (at < png.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(png, at + 4, 4);
            var data = png.AsSpan(at + 8, length);
            // The checksum covers the type and the data but not the length field, hence the start
            // at + 4 and length + 4 bytes.
            Assert.Equal(BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + length)), Crc32.HashToUInt32(png.AsSpan(at + 4, length + 4)));
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
            }
            else if (type == "IDAT")
            {
                idat.Write(data);
            }

            chunks.Add(type);
            // 12 is the 4 bytes each of length, type and checksum around the data.
            at += 12 + length;
        }

        Assert.Equal(["IHDR", "IDAT", "IEND"], chunks);
        // Writing left the position at the end, so without this the inflater would read nothing.
        idat.Position = 0;
        using var inflated = new MemoryStream();
        using (var zlib = new ZLibStream(idat, CompressionMode.Decompress))
        {
            zlib.CopyTo(inflated);
        }

        // Each row starts with one filter byte: a 2 by 2 picture inflates to 2 * (2 * 4 + 1) = 18
        // bytes.
        Assert.Equal(height * ((width * 4) + 1), inflated.Length);
    }
}
