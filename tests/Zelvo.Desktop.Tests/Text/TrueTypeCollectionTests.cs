/*
 * Builds small fonts and collections in memory and checks that TrueTypeCollection.FirstFace cuts
 * out the first face, hands a plain font back and rejects damaged input. Collection and Face lay
 * out the bytes, and both use Directory, which writes the records of one face and appends the
 * table bodies to a list the caller owns. Tables reads a finished font back into tag and text
 * pairs, so results compare as strings. One test uses an installed collection instead of a built
 * one.
 */
using System.Buffers.Binary;
using System.Text;
using Zelvo.Desktop.Text;

namespace Zelvo.Desktop.Tests.Text;

public sealed class TrueTypeCollectionTests
{
    [Fact]
    public void First_face_becomes_a_standalone_font_with_its_own_tables()
    {
        // The second face repeats the tags with other bodies and adds a third table, so a mix-up
        // of faces shows in the tags or in the text.
        var ttc = Collection(
            [("cmap", "first-cmap"), ("glyf", "first-glyphs!")],
            [("cmap", "second"), ("glyf", "other"), ("head", "x")]);

        var font = TrueTypeCollection.FirstFace(ttc);

        Assert.False(TrueTypeCollection.IsCollection(font));
        Assert.Equal(0x00010000u, BinaryPrimitives.ReadUInt32BigEndian(font));
        var tables = Tables(font);
        Assert.Equal(["cmap", "glyf"], tables.Keys);
        Assert.Equal("first-cmap", tables["cmap"]);
        Assert.Equal("first-glyphs!", tables["glyf"]);
    }

    [Fact]
    public void A_plain_font_is_returned_as_it_is()
    {
        var plain = Face(("cmap", "abc"));
        Assert.Same(plain, TrueTypeCollection.FirstFace(plain));
    }

    [Theory]
    [InlineData(8)]
    [InlineData(20)]
    [InlineData(40)]
    public void A_truncated_collection_is_rejected(int keep)
    {
        // The header takes 16 bytes and the directory 44, so the tables start at 60. Keeping 8
        // bytes cuts before the face count, 20 cuts inside the offset table, and 40 cuts just
        // before the length field of the first record.
        var ttc = Collection([("cmap", "first-cmap"), ("glyf", "glyphs")]);
        Assert.Throws<InvalidDataException>(() => TrueTypeCollection.FirstFace(ttc[..keep]));
    }

    [Fact]
    public void A_table_pointing_past_the_end_is_rejected()
    {
        var ttc = Collection([("cmap", "first-cmap")]);
        // The face offsets start at byte 12 of the header; with one face the value here is 16.
        var face = (int)BinaryPrimitives.ReadUInt32BigEndian(ttc.AsSpan(12));
        // The first 12 skips the offset table and the second reaches the length field of the first
        // record, here byte 16 + 24 = 40.
        BinaryPrimitives.WriteUInt32BigEndian(ttc.AsSpan(face + 12 + 12), 1_000_000);
        Assert.Throws<InvalidDataException>(() => TrueTypeCollection.FirstFace(ttc));
    }

    [Fact]
    public void The_installed_font_collection_gives_a_complete_face()
    {
        var path = FontLocator.Find(Microsoft.Extensions.Logging.Abstractions.NullLogger.Instance);
        // Without an installed .ttc there is nothing to cut, and the test ends here as passed.
        if (path is null || !path.EndsWith(".ttc", StringComparison.OrdinalIgnoreCase)) return;
        var font = TrueTypeCollection.FirstFace(File.ReadAllBytes(path));
        var tables = Tables(font);
        Assert.Contains("cmap", tables.Keys);
        Assert.Contains("glyf", tables.Keys);
        Assert.Contains("hmtx", tables.Keys);
    }

    // Reads every table of a font as text (they are ASCII in the fixtures), checking each lies inside the file.
    private static Dictionary<string, string> Tables(byte[] font)
    {
        var count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        var result = new Dictionary<string, string>();
        for (var i = 0; i < count; i++)
        {
            // Records of 16 bytes follow the 12-byte offset table: tag at 0, offset at 8, length
            // at 12.
            var record = font.AsSpan(12 + (i * 16), 16);
            var tag = Encoding.ASCII.GetString(record[..4]);
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            Assert.True(offset + length <= font.Length, $"{tag} lies outside the font");
            Assert.Equal(0, offset % 4);
            result[tag] = Encoding.ASCII.GetString(font, offset, length);
        }
        return result;
    }

    // A collection: header, every face's directory, then all tables; offsets count from the file start.
    private static byte[] Collection(params (string Tag, string Body)[][] faces)
    {
        var header = new byte[12 + (4 * faces.Length)];
        "ttcf"u8.CopyTo(header);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), 0x00010000);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(8), (uint)faces.Length);
        // The directories have to be measured before one is written, because their records hold
        // offsets into the area behind them. Two faces with 2 and 3 tables give 20 + 44 + 60 =
        // 124.
        var tablesAt = header.Length + faces.Sum(f => 12 + (16 * f.Length));
        var directories = new List<byte>();
        var tables = new List<byte>();
        for (var f = 0; f < faces.Length; f++)
        {
            // Taken before the directory is appended, so the count so far is where this face
            // starts.
            BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(12 + (4 * f)), (uint)(header.Length + directories.Count));
            directories.AddRange(Directory(faces[f], tablesAt, tables));
        }
        return [.. header, .. directories, .. tables];
    }

    private static byte[] Face(params (string Tag, string Body)[] tables)
    {
        var bodies = new List<byte>();
        // A lone font has no collection header, so its bodies start right after the directory: at
        // byte 28 for one table.
        var dir = Directory(tables, 12 + (16 * tables.Length), bodies);
        return [.. dir, .. bodies];
    }

    // An offset table and its records; the bodies go to the shared table area that starts at tablesAt.
    private static byte[] Directory((string Tag, string Body)[] tables, int tablesAt, List<byte> area)
    {
        var dir = new byte[12 + (16 * tables.Length)];
        BinaryPrimitives.WriteUInt32BigEndian(dir, 0x00010000);
        BinaryPrimitives.WriteUInt16BigEndian(dir.AsSpan(4), (ushort)tables.Length);
        for (var t = 0; t < tables.Length; t++)
        {
            var body = Encoding.ASCII.GetBytes(tables[t].Body);
            var rec = dir.AsSpan(12 + (16 * t));
            Encoding.ASCII.GetBytes(tables[t].Tag).CopyTo(rec);
            // The area's size before the body is added is the body's start. As tablesAt is a
            // multiple of 4 and the area is padded to one, each offset is aligned, which Tables
            // checks for the font that comes out.
            BinaryPrimitives.WriteUInt32BigEndian(rec[8..], (uint)(tablesAt + area.Count));
            // The length leaves out the padding: "first-cmap" is recorded as 10 bytes but takes 12
            // in the area.
            BinaryPrimitives.WriteUInt32BigEndian(rec[12..], (uint)body.Length);
            area.AddRange(body);
            while (area.Count % 4 != 0) area.Add(0);
        }
        return dir;
    }
}
