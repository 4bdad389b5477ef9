using System.Buffers.Binary;

namespace Zelvo.Server.Pages;

/// <summary>
/// Reads a PNG's or a JPEG's width and height from its header without decoding a pixel, so that a small file that
/// claims a huge picture (a decompression bomb) is refused before anyone decodes it. Null when the bytes carry a
/// signature but not the header that type must have.
/// </summary>
public static class PictureHeader
{
    public const string Png = "image/png";
    public const string Jpeg = "image/jpeg";

    public static PictureSize? Read(ReadOnlySpan<byte> bytes) => PictureFormat.Detect(bytes) switch
    {
        Png => ReadPng(bytes),
        Jpeg => ReadJpeg(bytes),
        _ => null,
    };

    // The first chunk must be IHDR, 13 bytes long: width and height as big-endian 31-bit numbers.
    private static PictureSize? ReadPng(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < 33 || BinaryPrimitives.ReadUInt32BigEndian(bytes[8..]) != 13 || !bytes[12..16].SequenceEqual("IHDR"u8))
        {
            return null;
        }

        var width = BinaryPrimitives.ReadUInt32BigEndian(bytes[16..]);
        var height = BinaryPrimitives.ReadUInt32BigEndian(bytes[20..]);
        return width is 0 or > int.MaxValue || height is 0 or > int.MaxValue ? null : new PictureSize(Png, (int)width, (int)height);
    }

    // Walks the marker segments up to the first frame header (SOF0 to SOF15 but DHT, JPG and DAC).
    private static PictureSize? ReadJpeg(ReadOnlySpan<byte> bytes)
    {
        var at = 2;
        while (at + 4 <= bytes.Length)
        {
            if (bytes[at] != 0xFF)
            {
                return null;
            }

            var marker = bytes[at + 1];
            if (marker == 0xFF)
            {
                at++; // fill byte
                continue;
            }

            if (marker is 0x01 or (>= 0xD0 and <= 0xD7))
            {
                at += 2; // a marker without a length
                continue;
            }

            if (marker is 0xD9 or 0xDA)
            {
                return null; // the image ends or its data starts before any frame header
            }

            int length = BinaryPrimitives.ReadUInt16BigEndian(bytes[(at + 2)..]);
            if (length < 2)
            {
                return null;
            }

            if (marker is >= 0xC0 and <= 0xCF and not 0xC4 and not 0xC8 and not 0xCC)
            {
                if (length < 8 || at + 9 > bytes.Length)
                {
                    return null;
                }

                int height = BinaryPrimitives.ReadUInt16BigEndian(bytes[(at + 5)..]);
                int width = BinaryPrimitives.ReadUInt16BigEndian(bytes[(at + 7)..]);
                return width == 0 || height == 0 ? null : new PictureSize(Jpeg, width, height);
            }

            at += 2 + length;
        }

        return null;
    }
}
