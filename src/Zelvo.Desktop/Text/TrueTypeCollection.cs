/*
 * Extracts the first font of a collection so that a reader of single fonts can load it. FirstFace
 * returns other data as it came; for a collection it walks the table records twice, first to check
 * the ranges and add up the output size, then to copy the tables and rewrite their offsets. A
 * failed check throws InvalidDataException, which PreparedFont.Prepare catches to fall back to the
 * built-in font.
 */
using System.Buffers.Binary;

namespace Zelvo.Desktop.Text;

/// <summary>
/// Raylib reads plain TrueType/OpenType files only: this turns the first face of a collection (.ttc) into a
/// standalone font file by copying its table directory and tables with offsets rebased to the new file.
/// </summary>
internal static class TrueTypeCollection
{
    private const uint CollectionTag = 0x74746366; // "ttcf"
    private const int OffsetTableSize = 12;
    private const int TableRecordSize = 16;

    public static bool IsCollection(ReadOnlySpan<byte> data) =>
        data.Length >= 4 && BinaryPrimitives.ReadUInt32BigEndian(data) == CollectionTag;

    /// <summary>The font itself when it is no collection, else its first face as a standalone font.</summary>
    public static byte[] FirstFace(byte[] data)
    {
        if (!IsCollection(data)) return data;
        var span = (ReadOnlySpan<byte>)data;
        if (span.Length < 16) throw new InvalidDataException("Font collection header is truncated.");
        var faces = BinaryPrimitives.ReadUInt32BigEndian(span[8..]);
        if (faces == 0) throw new InvalidDataException("Font collection holds no font.");
        // Covers only the fixed header, enough to read the table count at face + 4; the whole
        // directory is checked once that count is known.
        var face = (int)Checked(BinaryPrimitives.ReadUInt32BigEndian(span[12..]), OffsetTableSize, span.Length);
        var tableCount = BinaryPrimitives.ReadUInt16BigEndian(span[(face + 4)..]);
        var directorySize = OffsetTableSize + (tableCount * TableRecordSize);
        Checked((uint)face, directorySize, span.Length);

        // A long, since records may share the same bytes and the sum can then pass both the file
        // length and int.MaxValue.
        var total = (long)directorySize;
        for (var i = 0; i < tableCount; i++)
        {
            var record = span.Slice(face + OffsetTableSize + (i * TableRecordSize), TableRecordSize);
            var offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            Checked(offset, length, span.Length);
            total += Align4(length);
        }
        if (total > int.MaxValue) throw new InvalidDataException("Font face is too large.");

        var output = new byte[total];
        span.Slice(face, directorySize).CopyTo(output);
        var position = directorySize;
        for (var i = 0; i < tableCount; i++)
        {
            var recordAt = OffsetTableSize + (i * TableRecordSize);
            // The first pass held offset and length within the file, so these casts cannot
            // overflow.
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(output.AsSpan(recordAt + 8));
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(output.AsSpan(recordAt + 12));
            span.Slice(offset, length).CopyTo(output.AsSpan(position));
            BinaryPrimitives.WriteUInt32BigEndian(output.AsSpan(recordAt + 8), (uint)position);
            // Stays a multiple of 4, as the directory size is one; gaps keep the new array's
            // zeros.
            position += (int)Align4((uint)length);
        }
        return output;
    }

    /// <summary>
    /// Rounds up to a multiple of 4: 5 gives 8, 8 stays 8.
    /// </summary>
    private static long Align4(uint length) => (length + 3L) & ~3L;

    private static uint Checked(uint offset, long length, int fileLength)
    {
        // Adds as long, so a huge offset cannot wrap around and pass.
        if (offset + length > fileLength) throw new InvalidDataException("Font table lies outside the file.");
        return offset;
    }
}
