/*
 * Measures text from the tables of a real font file, so that layout tests wrap and fit text by
 * true widths. Find asks fontconfig for the path, and the constructor locates the tables and works
 * out the scale once. MeasureWidth then turns each code point into a glyph through the character
 * map, reads its advance and caches it at the base size. Reads are big-endian, as the font format
 * stores its numbers.
 */
using System.Buffers.Binary;
using Zelvo.Engine.Backend;

namespace Zelvo.Game.Tests.Ui.Settings;

/// <summary>
/// The widths the desktop draws with: the advances of the font the game finds through fontconfig (its first face
/// when it is a collection), scaled as the desktop's rasteriser scales them (to the pixel height ascent minus
/// descent, whole pixels at its 64-pixel base size). Layout checks measured with it see the text the player sees.
/// </summary>
internal sealed class ShippedFontMetrics : ITextMeasurer
{
    private const float BaseSize = 64;
    private const float LineSpacing = 1.25f;
    /// <summary>
    /// Advances in whole pixels at BaseSize, keyed by code point; MeasureWidth scales their sum to
    /// the size asked for.
    /// </summary>
    private readonly Dictionary<int, float> _advances = [];
    private readonly byte[] _font;
    private readonly int _face;
    private readonly float _scale;
    /// <summary>
    /// How many full records hmtx holds, which can be fewer than the font has glyphs.
    /// </summary>
    private readonly int _metricsCount;
    private readonly int _hmtx;
    private readonly int _cmap;

    private ShippedFontMetrics(byte[] font)
    {
        // The bytes and the face offset must be set first, because Table reads through both.
        _font = font;
        _face = BinaryPrimitives.ReadUInt32BigEndian(font) == 0x74746366 ? (int)U32(12) : 0;
        var hhea = Table("hhea");
        // Both values are signed, and descent normally lies below zero. Ascent 1900 and descent
        // -500 give a height of 2400 and a scale of 64 / 2400, about 0.027.
        var ascent = (short)U16(hhea + 4);
        var descent = (short)U16(hhea + 6);
        _metricsCount = U16(hhea + 34);
        _scale = BaseSize / (ascent - descent);
        _hmtx = Table("hmtx");
        _cmap = UnicodeMap();
    }

    /// <summary>The metrics of the font the game would use, or null when fontconfig finds none.</summary>
    public static ShippedFontMetrics? Find()
    {
        try
        {
            using var run = new ProcessRun("fc-match", ["-f", "%{file}", "WenQuanYi Micro Hei:lang=zh"]);
            if (run.WaitForExit(TimeSpan.FromSeconds(30)) != 0) return null;
            var path = run.Output.Trim();
            return File.Exists(path) ? new ShippedFontMetrics(File.ReadAllBytes(path)) : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Thrown when the fc-match program cannot be started, which counts as no font found.
            return null;
        }
    }

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        var width = 0f;
        // Runes keep a surrogate pair together as one code point. Only advances are added up, with
        // no kerning.
        foreach (var rune in text.EnumerateRunes()) width += Advance(rune.Value);
        return width * fontSize / BaseSize;
    }

    public float LineHeight(float fontSize) => fontSize * LineSpacing;

    private float Advance(int codepoint)
    {
        if (_advances.TryGetValue(codepoint, out var known)) return known;
        var glyph = GlyphOf(codepoint);
        // Glyphs past the last full record share its advance: with 100 records, glyph 250 reads
        // record 99.
        var record = Math.Min(glyph, _metricsCount - 1);
        var advance = MathF.Floor(U16(_hmtx + (record * 4)) * _scale);
        _advances[codepoint] = advance;
        return advance;
    }

    // The Windows Unicode BMP map (platform 3, encoding 1), format 4.
    private int UnicodeMap()
    {
        var cmap = Table("cmap");
        var count = U16(cmap + 2);
        for (var i = 0; i < count; i++)
        {
            var record = cmap + 4 + (i * 8);
            // The stored offset counts from the start of cmap, not of the file.
            if (U16(record) == 3 && U16(record + 2) == 1) return cmap + (int)U32(record + 4);
        }
        throw new InvalidDataException("The font has no Unicode map.");
    }

    private int GlyphOf(int codepoint)
    {
        // Glyph 0 is the font's missing glyph, used for code points beyond 16 bits or a map in
        // another format.
        if (codepoint > 0xFFFF || U16(_cmap) != 4) return 0;
        // The field holds twice the segment count. Four parallel arrays follow, with two padding
        // bytes after the end codes.
        var segments = U16(_cmap + 6) / 2;
        var ends = _cmap + 14;
        var starts = ends + (segments * 2) + 2;
        var deltas = starts + (segments * 2);
        var ranges = deltas + (segments * 2);
        for (var s = 0; s < segments; s++)
        {
            // Segments are sorted by end code, so the first one ending at or after the code point
            // is the only candidate; if it starts later, the code point lies in a gap.
            if (U16(ends + (s * 2)) < codepoint) continue;
            var first = U16(starts + (s * 2));
            if (first > codepoint) return 0;
            var delta = (short)U16(deltas + (s * 2));
            var rangeAt = ranges + (s * 2);
            var range = U16(rangeAt);
            // Without a range offset the delta gives the glyph modulo 65536: code point 65 with
            // delta -29 is glyph 36.
            if (range == 0) return (codepoint + delta) & 0xFFFF;
            // The range offset counts from the position of its own entry, hence rangeAt in the
            // sum.
            var glyph = U16(rangeAt + range + ((codepoint - first) * 2));
            return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
        }
        return 0;
    }

    private int Table(string tag)
    {
        var count = U16(_face + 4);
        for (var i = 0; i < count; i++)
        {
            var record = _face + 12 + (i * 16);
            // The offset in a table record counts from the start of the file even inside a
            // collection, so _face is not added.
            if (System.Text.Encoding.ASCII.GetString(_font, record, 4) == tag) return (int)U32(record + 8);
        }
        throw new InvalidDataException("The font has no " + tag + " table.");
    }

    private int U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(_font.AsSpan(at));

    private uint U32(int at) => BinaryPrimitives.ReadUInt32BigEndian(_font.AsSpan(at));
}
