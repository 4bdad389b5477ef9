using System.Numerics;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.UI.Layout;
using Zelvo.Engine.UI.Widgets;

namespace Zelvo.Engine.Tests.UI;

public sealed class TextTests : IDisposable
{
    private const string Latin = "The quick brown fox jumps over the lazy dog and keeps running far beyond the hills";
    private const string Chinese = "一笔画完所有的格子，不能重复经过同一个格子。完成关卡可以获得金币和闪电！";
    private readonly UiTestBed _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void A_long_latin_sentence_wraps_at_spaces_within_the_width()
    {
        var text = _ui.Text("Label", Latin, new Vector2(400, 600));
        var lines = text.Lines;
        Assert.True(lines.Count > 2);
        Assert.All(lines, l => Assert.True(l.Width <= 400, $"'{l.Text}' is {l.Width} wide"));
        // The space at a wrap point belongs to neither line, which is why the lines are joined
        // with spaces further down.
        Assert.All(lines, l => Assert.False(l.Text.StartsWith(' ') || l.Text.EndsWith(' ')));
        // No word was cut: the lines joined by spaces give the sentence back.
        Assert.Equal(Latin, string.Join(' ', lines.Select(l => l.Text)));
    }

    [Fact]
    public void A_chinese_sentence_wraps_between_characters_and_keeps_closing_punctuation_off_line_starts()
    {
        // 40 units a glyph: ten glyphs a line.
        var text = _ui.Text("Label", Chinese, new Vector2(400, 600));
        var lines = text.Lines;
        Assert.True(lines.Count >= 4);
        Assert.All(lines, l => Assert.True(l.Width <= 400));
        // A line may not start with closing punctuation, even though the text may break between
        // other characters.
        Assert.All(lines, l => Assert.DoesNotContain(l.Text[0], "，。！"));
        // No spaces are put back here, since these breaks fall between characters and must not
        // drop any.
        Assert.Equal(Chinese, string.Concat(lines.Select(l => l.Text)));
        Assert.Equal(lines.Count * text.LineHeight, text.PreferredHeight);

        // The comma is the eleventh glyph: the tenth moves down with it.
        text.Value = "一二三四五六七八九十，十一";
        Assert.Equal(["一二三四五六七八九", "十，十一"], text.Lines.Select(l => l.Text));
    }

    [Fact]
    public void A_word_wider_than_the_line_is_split_and_explicit_line_breaks_always_break()
    {
        // Four glyphs take 88 of the 100 units and a fifth would need 110, so the 16 letters
        // become four pieces of four.
        var text = _ui.Text("Label", "ab\nabcdefghijklmnop", new Vector2(100, 600));
        Assert.Equal(["ab", "abcd", "efgh", "ijkl", "mnop"], text.Lines.Select(l => l.Text));
    }

    [Fact]
    public void Layout_is_kept_between_frames_and_redone_only_when_something_changes()
    {
        var text = _ui.Text("Label", Latin, new Vector2(400, 600));
        _ui.Headless.Step();
        var first = text.Lines[0].Text;
        _ui.Headless.Step(3);
        // This compares references, not contents: a new layout would create new strings, so the
        // same object shows that the lines were kept.
        Assert.Same(first, text.Lines[0].Text);
        Assert.Same(first, _ui.Backend.DrawnTexts().First());

        // Doubling the width lets more words on to the first line, so a longer one shows that the
        // new size was noticed.
        text.GameObject.RectTransform.SizeDelta = new Vector2(800, 600);
        _ui.Headless.Step();
        Assert.True(text.Lines[0].Text.Length > first.Length);
        text.Value = "Short";
        _ui.Headless.Step();
        // The full list of drawn texts is compared, so a line left over from the old value would
        // fail the test.
        Assert.Equal(["Short"], _ui.Backend.DrawnTexts());
    }

    /// <summary>
    /// The positions are the top-left corner of the line. Centred, that is -110 / 2 and 50 / 2; at
    /// the lower right, 200 - 110 = 90 and -300 + 50 = -250.
    /// </summary>
    [Theory]
    [InlineData(Alignment.UpperLeft, -200, 300)]
    [InlineData(Alignment.MiddleCenter, -55, 25)]
    [InlineData(Alignment.LowerRight, 90, -250)]
    public void Lines_are_placed_by_alignment_in_window_pixels(Alignment alignment, float canvasX, float canvasTop)
    {
        // "Hello" at 40 units: 5 x 22 = 110 wide, 50 high, in a 400 x 600 box centred on the canvas.
        var text = _ui.Text("Label", "Hello", new Vector2(400, 600));
        text.Alignment = alignment;
        _ui.Headless.Step();
        var drawn = _ui.Drawn(DrawKind.Text).Single();
        var expected = _ui.Screen(new Vector2(canvasX, canvasTop));
        Assert.Equal(expected.X, drawn.X, 2);
        Assert.Equal(expected.Y, drawn.Y, 2);
        // The font size is scaled as well: 40 units are 20 pixels in this window.
        Assert.Equal(20f, drawn.FontSize, 3);
    }

    [Fact]
    public void Truncate_draws_only_the_lines_that_fit_the_height_and_preferred_size_ignores_it()
    {
        var text = _ui.Text("Label", Latin, new Vector2(400, 120));
        text.Overflow = TextOverflow.Truncate;
        _ui.Headless.Step();
        // Two lines of 50 fit in 120 units and a third does not.
        Assert.Equal(2, _ui.Drawn(DrawKind.Text).Count);
        // Lines still holds the undrawn ones, and the preferred height counts them too. The
        // preferred width is that of the whole sentence on one line.
        Assert.Equal(text.Lines.Count * 50f, text.PreferredHeight);
        Assert.Equal(Latin.Length * 22f, text.PreferredWidth, 1);
    }

    [Fact]
    public void Text_follows_the_canvas_scale_when_the_window_is_resized()
    {
        _ui.Text("Label", "Hello", new Vector2(400, 600));
        // Doubling both window sides doubles the scale from half a pixel to one pixel per unit, so
        // size 40 is drawn as 40 pixels.
        _ui.Backend.Width = 1080;
        _ui.Backend.Height = 1920;
        _ui.Headless.Step();
        Assert.Equal(40f, _ui.Drawn(DrawKind.Text).Single().FontSize, 3);
    }
}
