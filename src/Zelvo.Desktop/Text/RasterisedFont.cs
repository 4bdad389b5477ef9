using Raylib_cs;

namespace Zelvo.Desktop.Text;

/// <summary>
/// The CPU half of a font atlas: glyph bitmaps packed into one image. It needs no graphics context, so the first
/// atlas is made on a worker thread while the window opens; <see cref="Upload"/> then runs on the window's thread.
/// </summary>
internal sealed unsafe class RasterisedFont
{
    // Raylib's own padding for TrueType atlases, so glyph edges never bleed into their neighbours.
    private const int Padding = 4;

    private GlyphInfo* _glyphs;
    private Rectangle* _recs;
    private Image _atlas;
    private readonly int _count;
    private readonly int _baseSize;

    private RasterisedFont(GlyphInfo* glyphs, Rectangle* recs, int count, Image atlas, int baseSize)
    {
        _glyphs = glyphs;
        _recs = recs;
        _count = count;
        _atlas = atlas;
        _baseSize = baseSize;
    }

    /// <summary>Rasterises the characters at the base size; null when the font yields no glyph.</summary>
    public static RasterisedFont? Rasterise(byte[] fontFile, int baseSize, int[] codepoints)
    {
        GlyphInfo* glyphs;
        fixed (byte* data = fontFile)
        fixed (int* points = codepoints)
        {
            glyphs = Raylib.LoadFontData(data, fontFile.Length, baseSize, points, codepoints.Length, FontType.Default);
        }
        if (glyphs is null) return null;
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, baseSize, Padding, 0);
        if (atlas.Data is null || recs is null)
        {
            Raylib.UnloadFontData(glyphs, codepoints.Length);
            return null;
        }
        // Mipmaps made here, on the CPU, keep small text smooth without a pass on the graphics thread.
        Raylib.ImageMipmaps(&atlas);
        return new RasterisedFont(glyphs, recs, codepoints.Length, atlas, baseSize);
    }

    /// <summary>Makes the texture (with its mipmaps) and hands glyphs and rectangles to the returned font, which owns them from now on.</summary>
    public Font Upload()
    {
        if (_glyphs is null) throw new InvalidOperationException("This atlas was uploaded already.");
        var font = new Font
        {
            BaseSize = _baseSize,
            GlyphCount = _count,
            GlyphPadding = Padding,
            Glyphs = _glyphs,
            Recs = _recs,
            Texture = Raylib.LoadTextureFromImage(_atlas),
        };
        Raylib.UnloadImage(_atlas);
        _glyphs = null;
        _recs = null;
        _atlas = default;
        return font;
    }
}
