using System.Numerics;
using Zelvo.Engine.UI.Widgets;

namespace Zelvo.Engine.Tests.UI;

/// <summary>The host's text scale: labels grow by it where their box has room, and only as far as it has.</summary>
public sealed class TextScaleTests : IDisposable
{
    private readonly UiTestBed _ui = new();

    public void Dispose() => _ui.Dispose();

    [Theory]
    // A short word in a wide box grows all the way; the plain metric gives a Latin glyph 0.55 of the size.
    [InlineData("Go", 400f, 100f, 1.5f, 60f)]
    // "Settings" is 8 x 0.55 x 40 = 176 wide: at 1.5 it would be 264, so in 220 it stops at 50.
    [InlineData("Settings", 220f, 100f, 1.5f, 50f)]
    // Already as wide as its box as designed: it stays at its font size, never below.
    [InlineData("Settings", 176f, 100f, 1.5f, 40f)]
    // A one-line box 48 high holds glyphs of 48 at most.
    [InlineData("Go", 400f, 48f, 1.5f, 48f)]
    public void A_one_line_label_draws_as_large_as_the_scale_asks_and_its_box_allows(string value, float width, float height, float scale, float expected)
    {
        _ui.Headless.Host.TextScale = scale;
        var text = _ui.Text("Label", value, new Vector2(width, height));
        text.Wrap = false;
        Assert.Equal(expected, text.DrawSize, 0.5f);
        Assert.True(text.FitsBox);
        Assert.Equal(value.Length * 0.55f * 40 * scale, text.PreferredWidth, 0.1f);
    }

    [Fact]
    public void Wrapped_text_takes_more_lines_first_and_steps_down_only_when_the_lines_leave_the_box_and_a_scale_change_lays_it_out_again()
    {
        const string Sentence = "Fill every cell with one line to clear the level";
        var text = _ui.Text("Block", Sentence, new Vector2(600, 400));
        var designed = text.Lines.Count;
        _ui.Headless.Host.TextScale = 1.5f;
        Assert.Equal(60f, text.DrawSize);
        Assert.True(text.Lines.Count > designed);
        Assert.True(text.FitsBox);

        text.RectTransform.SizeDelta = new Vector2(600, 130);
        Assert.InRange(text.DrawSize, 40f, 59f);
        Assert.True(text.FitsBox, $"{text.Lines.Count} lines at {text.DrawSize}");

        _ui.Headless.Host.TextScale = 1f;
        Assert.Equal(40f, text.DrawSize);
        Assert.Equal(designed, text.Lines.Count);
    }

    [Fact]
    public void A_caption_with_an_inset_grows_only_up_to_it_while_its_designed_size_may_use_the_whole_width()
    {
        var text = _ui.Text("Caption", "Settings", new Vector2(200, 100));
        text.Wrap = false;
        text.ScaledInset = 16;
        Assert.Equal(40f, text.DrawSize);
        _ui.Headless.Host.TextScale = 1.5f;
        // 168 free of 200: 168 / (8 x 0.55) = 38.2 is under the designed 40, which stands.
        Assert.Equal(40f, text.DrawSize, 0.01f);
        text.RectTransform.SizeDelta = new Vector2(260, 100);
        Assert.Equal(228f / (8 * 0.55f), text.DrawSize, 0.5f);
        Assert.True(text.Lines[0].Width <= 260 - 32 + 0.5f);
    }

    [Fact]
    public void Drawn_text_is_sent_at_the_scaled_size()
    {
        _ui.Headless.Host.TextScale = 1.25f;
        _ui.Text("Label", "Go", new Vector2(400, 200));
        _ui.Headless.Step();
        var drawn = _ui.Backend.LastFrame.Single(c => c.Kind == Rendering.DrawKind.Text);
        Assert.Equal(50f * _ui.Headless.Host.Canvases.Items[0].Scale, drawn.FontSize, 0.01f);
    }
}
