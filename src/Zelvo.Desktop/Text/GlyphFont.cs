using System.Text;
using Microsoft.Extensions.Logging;
using Raylib_cs;
using Zelvo.Desktop.Rendering;
using Zelvo.Engine.Backend;

namespace Zelvo.Desktop.Text;

/// <summary>
/// The one font, rasterised at 64 px (more when text is drawn larger, see NoteSize) and drawn scaled. Raylib needs every character up front, so
/// the set of characters seen is kept and the atlas is rebuilt when new ones turn up. Drawing and measuring use the
/// same glyph metrics, so widths always match what is drawn.
/// </summary>
internal sealed class GlyphFont : ITextMeasurer, IDisposable
{
    public const int BaseSize = 64;

    /// <summary>The largest rasterising size: larger text is drawn scaled up from it.</summary>
    public const int MaxBaseSize = 160;
    public const float LineSpacing = 1.25f;

    private readonly byte[]? _fontFile;
    private readonly ILogger _logger;
    private readonly HashSet<int> _wanted;
    private readonly Dictionary<int, Glyph> _glyphs = [];
    private Font _font;
    private bool _ownsFont;
    private bool _dirty;
    private float _baseSize = BaseSize;
    private int _rasterSize = BaseSize;
    private Glyph _fallback;

    public GlyphFont(PreparedFont prepared, ILogger logger)
    {
        ArgumentNullException.ThrowIfNull(prepared);
        _logger = logger;
        _wanted = prepared.Wanted;
        _fontFile = prepared.FontFile;
        _dirty = true;
        Rebuild(prepared.Atlas);
    }

    public int Rebuilds { get; private set; }

    public int GlyphCount => _glyphs.Count;

    public Texture2D Atlas => _font.Texture;

    /// <summary>Device pixels per window unit (2 on a doubled HiDPI display).</summary>
    public float PixelScale { get; set; } = 1;

    /// <summary>The size the atlas is (or will next be) rasterised at.</summary>
    public int RasterSize => _rasterSize;

    /// <summary>Records the characters of a text to draw; the atlas catches up at the next <see cref="Update"/>.</summary>
    public void Note(ReadOnlySpan<char> text)
    {
        if (_fontFile is not null && CodepointSeed.AddText(_wanted, text)) _dirty = true;
    }

    /// <summary>
    /// Records a size text is drawn at: text larger on the display than the atlas is rasterised again at that size
    /// (in steps, up to <see cref="MaxBaseSize"/>), so it stays crisp on large and HiDPI windows.
    /// </summary>
    public void NoteSize(float fontSize)
    {
        var device = fontSize * PixelScale;
        if (_fontFile is null || device <= _rasterSize * 1.15f || _rasterSize >= MaxBaseSize) return;
        _rasterSize = Math.Min(MaxBaseSize, 16 * (int)MathF.Ceiling(device / 16f));
        _dirty = true;
    }

    /// <summary>Rebuilds the atlas once for everything noted since the last rebuild.</summary>
    public void Update()
    {
        if (_dirty) Rebuild(null);
    }

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        Note(text);
        Update();
        var width = 0f;
        foreach (var rune in text.EnumerateRunes()) width += Find(rune).Advance;
        return width * fontSize / _baseSize;
    }

    public float LineHeight(float fontSize) => fontSize * LineSpacing;

    public void Draw(QuadEmitter emitter, string text, float x, float y, float fontSize, Rgba color)
    {
        var scale = fontSize / _baseSize;
        var at = new Placement(0, 0, 0);
        emitter.Use(_font.Texture.Id, _font.Texture.Width, _font.Texture.Height);
        var pen = x;
        foreach (var rune in text.EnumerateRunes())
        {
            var g = Find(rune);
            if (g.SourceWidth > 0)
            {
                // Whole-pixel glyph origins keep small text sharp.
                var left = MathF.Round(pen + (g.OffsetX * scale));
                var top = MathF.Round(y + (g.OffsetY * scale));
                emitter.Rect(at, left, top, left + (g.SourceWidth * scale), top + (g.SourceHeight * scale),
                    g.SourceX, g.SourceY, g.SourceX + g.SourceWidth, g.SourceY + g.SourceHeight, color);
            }
            pen += g.Advance * scale;
        }
    }

    private Glyph Find(Rune rune)
    {
        if (rune.Value < 0x20 || Rune.IsControl(rune)) return default;
        return _glyphs.TryGetValue(rune.Value, out var g) ? g : _fallback;
    }

    private unsafe void Rebuild(RasterisedFont? ready)
    {
        _dirty = false;
        Font font;
        bool owned;
        if (_fontFile is null)
        {
            if (_font.GlyphCount > 0) return;
            font = Raylib.GetFontDefault();
            owned = false;
        }
        else
        {
            var atlas = ready ?? RasterisedFont.Rasterise(_fontFile, _rasterSize, [.. _wanted.Order()]);
            font = atlas?.Upload() ?? default;
            if (font.Texture.Id == 0 || font.GlyphCount == 0)
            {
                if (font.GlyphCount > 0) Raylib.UnloadFont(font);
                _logger.LogError("Font atlas for {Count} characters could not be built", _wanted.Count);
                if (_font.GlyphCount == 0)
                {
                    font = Raylib.GetFontDefault();
                    owned = false;
                }
                else
                {
                    return;
                }
            }
            else
            {
                owned = true;
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
            }
        }
        if (_ownsFont) Raylib.UnloadFont(_font);
        _font = font;
        _ownsFont = owned;
        _baseSize = font.BaseSize;
        _glyphs.Clear();
        var pad = font.GlyphPadding;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var info = font.Glyphs[i];
            var rec = font.Recs[i];
            var advance = info.AdvanceX != 0 ? info.AdvanceX : rec.Width;
            _glyphs[info.Value] = new Glyph(rec.X - pad, rec.Y - pad, rec.Width + (2 * pad), rec.Height + (2 * pad), info.OffsetX - pad, info.OffsetY - pad, advance);
        }
        _fallback = _glyphs.TryGetValue('?', out var q) ? q : default;
        Rebuilds++;
        _logger.LogDebug("Font atlas rebuilt: {Count} glyphs, {Width}x{Height}", _glyphs.Count, font.Texture.Width, font.Texture.Height);
    }

    public void Dispose()
    {
        if (_ownsFont) Raylib.UnloadFont(_font);
        _ownsFont = false;
    }
}
