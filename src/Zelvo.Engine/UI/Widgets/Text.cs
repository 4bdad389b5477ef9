using System.Numerics;
using Zelvo.Engine.Backend;
using Zelvo.Engine.UI.Layout;

namespace Zelvo.Engine.UI.Widgets;

/// <summary>
/// A label. Sizes are canvas units: lines are measured at the font size in canvas units (metrics scale linearly),
/// so the layout does not change with the window; drawing converts to pixels. The lines are kept and only laid out
/// again when the text, font size, alignment, wrapping, the rectangle's size or the host's text scale change.
/// The player's text scale enlarges the font; where the enlarged text would leave its rectangle it is drawn as
/// large as still fits, never below the font size as designed.
/// </summary>
public sealed class Text : Graphic, ILayoutElement
{
    private readonly List<TextLine> _lines = [];
    private string _value = "";
    private float _fontSize = 40;
    private Alignment _alignment = Alignment.UpperLeft;
    private bool _wrap = true;
    private TextOverflow _overflow;
    private bool _dirty = true;
    private Vector2 _laidOutSize;
    private ITextMeasurer? _measurer;
    private float _lineHeight;
    private float _preferredWidth;
    private float _preferredHeight;
    private float _drawSize = 40;
    private float _laidOutScale = 1;
    private float _scaledInset;
    private int _visibleLines;

    public string Value { get => _value; set { if (_value != value) { _value = value ?? ""; _dirty = true; } } }

    /// <summary>Font size in canvas units.</summary>
    public float FontSize { get => _fontSize; set { if (_fontSize != value) { _fontSize = MathF.Max(0, value); _dirty = true; } } }

    public Alignment Alignment { get => _alignment; set { _alignment = value; _dirty = true; } }

    /// <summary>Breaks lines at the rectangle's width; off keeps each paragraph on one line.</summary>
    public bool Wrap { get => _wrap; set { _wrap = value; _dirty = true; } }

    public TextOverflow Overflow { get => _overflow; set { _overflow = value; _dirty = true; } }

    /// <summary>
    /// Room kept free at each side when the text scale enlarges the text: a caption on a pill may then grow up to the
    /// pill's round ends and edges, not over them. The text as designed may still use the whole box.
    /// </summary>
    public float ScaledInset { get => _scaledInset; set { _scaledInset = MathF.Max(0, value); _dirty = true; } }

    public IReadOnlyList<TextLine> Lines
    {
        get
        {
            EnsureLayout();
            return _lines;
        }
    }

    /// <summary>Distance between line tops in canvas units.</summary>
    public float LineHeight
    {
        get
        {
            EnsureLayout();
            return _lineHeight;
        }
    }

    /// <summary>The font size the lines are laid out and drawn at: the font size times the text scale, less where that would not fit.</summary>
    public float DrawSize
    {
        get
        {
            EnsureLayout();
            return _drawSize;
        }
    }

    /// <summary>Width of the longest paragraph on one line at the scaled font size.</summary>
    public float PreferredWidth
    {
        get
        {
            EnsureLayout();
            return _preferredWidth;
        }
    }

    /// <summary>Height of every line wrapped at the current width at the scaled font size.</summary>
    public float PreferredHeight
    {
        get
        {
            EnsureLayout();
            return _preferredHeight;
        }
    }

    /// <summary>
    /// Whether the drawn lines stay inside the rectangle: each no wider than it, and from the first line's top to
    /// the last line's glyphs (the leading under the last line aside) no taller. An unsized rectangle holds anything.
    /// </summary>
    public bool FitsBox
    {
        get
        {
            EnsureLayout();
            return Fits(RectTransform.Size);
        }
    }

    /// <summary>The caret's spot before character <paramref name="index"/>, in local units: x and the top of its line.</summary>
    public Vector2 CaretPosition(int index)
    {
        EnsureLayout();
        var line = 0;
        while (line + 1 < _lines.Count && _lines[line + 1].Start <= index) line++;
        var rect = RectTransform.LocalRect;
        var top = LinesTop(rect);
        if (_lines.Count == 0) return new Vector2(rect.X + (rect.Width * _alignment.HorizontalFraction()), top);
        var l = _lines[line];
        var chars = Math.Clamp(index - l.Start, 0, l.Text.Length);
        var x = LineLeft(rect, l) + Measurer.MeasureWidth(l.Text.AsSpan(0, chars), _drawSize);
        return new Vector2(x, top - (line * _lineHeight));
    }

    public override void Draw(UiDrawContext context)
    {
        EnsureLayout();
        var color = PaintColor(context);
        if (color.A <= 0 || _visibleLines == 0) return;
        var rt = RectTransform;
        var rect = rt.LocalRect;
        var top = LinesTop(rect);
        var pixels = _drawSize * context.Canvas.Scale * rt.LossyScale.Y;
        for (var i = 0; i < _visibleLines; i++)
        {
            var line = _lines[i];
            if (line.Text.Length == 0) continue;
            var corner = context.Canvas.CanvasToScreen(rt.TransformPoint(new Vector3(LineLeft(rect, line), top - (i * _lineHeight), 0)));
            context.List.Text(line.Text, corner.X, corner.Y, pixels, color);
        }
    }

    private ITextMeasurer Measurer => GameObject.Host.Platform.Render.Text;

    private float LineLeft(Core.Rect rect, TextLine line) => rect.X + ((rect.Width - line.Width) * _alignment.HorizontalFraction());

    private float LinesTop(Core.Rect rect)
    {
        var block = Math.Max(_visibleLines, 1) * _lineHeight;
        return rect.YMax - ((rect.Height - block) * _alignment.VerticalFraction());
    }

    private void EnsureLayout()
    {
        var measurer = Measurer;
        var size = RectTransform.Size;
        var scale = GameObject.Host.TextScale;
        if (!_dirty && size == _laidOutSize && ReferenceEquals(measurer, _measurer) && scale == _laidOutScale) return;
        _dirty = false;
        _laidOutSize = size;
        _measurer = measurer;
        _laidOutScale = scale;
        var wanted = _fontSize * MathF.Max(scale, 0);
        _preferredWidth = Layout(wanted, size, measurer);
        _preferredHeight = _lines.Count * _lineHeight;
        // Larger text that would leave its box steps down towards the designed size until it fits.
        var drawn = wanted;
        if (drawn > _fontSize && _scaledInset > 0)
        {
            var inner = new Vector2(MathF.Max(1, size.X - (2 * _scaledInset)), MathF.Max(1, size.Y - (2 * _scaledInset)));
            while (drawn > _fontSize && !Fits(inner))
            {
                drawn = MathF.Max(_fontSize, MathF.Min(drawn * 0.96f, FittingSize(drawn, inner)));
                Layout(drawn, inner, measurer);
            }
            // Laid out again at the whole width: the inset only bounds the size.
            Layout(drawn, size, measurer);
        }
        while (drawn > _fontSize && !Fits(size))
        {
            drawn = MathF.Max(_fontSize, MathF.Min(drawn * 0.96f, FittingSize(drawn, size)));
            Layout(drawn, size, measurer);
        }
        _visibleLines = _lines.Count;
        if (_overflow == TextOverflow.Truncate && _lineHeight > 0)
        {
            _visibleLines = Math.Min(_lines.Count, (int)MathF.Floor((size.Y + 0.01f) / _lineHeight));
        }
    }

    // Lays the lines out at a font size; returns the widest paragraph on one line.
    private float Layout(float fontSize, Vector2 size, ITextMeasurer measurer)
    {
        _drawSize = fontSize;
        _lineHeight = measurer.LineHeight(fontSize);
        TextWrapper.Wrap(_value, fontSize, float.PositiveInfinity, measurer, _lines);
        var widest = 0f;
        for (var i = 0; i < _lines.Count; i++) widest = MathF.Max(widest, _lines[i].Width);
        // A width just under the text's own (float error from a fitter) must not wrap it.
        if (_wrap && widest > size.X + 0.01f) TextWrapper.Wrap(_value, fontSize, size.X + 0.01f, measurer, _lines);
        return widest;
    }

    // A one-line text shrinks in proportion to its width at once; wrapped text steps down and wraps again.
    private float FittingSize(float fontSize, Vector2 size)
    {
        var widest = 0f;
        for (var i = 0; i < _lines.Count; i++) widest = MathF.Max(widest, _lines[i].Width);
        var fit = fontSize;
        if (!_wrap && widest > size.X && widest > 0) fit = fontSize * size.X / widest;
        if (_lines.Count == 1 && fontSize > size.Y) fit = MathF.Min(fit, size.Y);
        return fit;
    }

    private bool Fits(Vector2 size)
    {
        if (size.X <= 0 || size.Y <= 0 || _lines.Count == 0) return true;
        for (var i = 0; i < _lines.Count; i++)
        {
            if (_lines[i].Width > size.X + 0.01f) return false;
        }
        return ((_lines.Count - 1) * _lineHeight) + _drawSize <= size.Y + 0.01f;
    }
}
