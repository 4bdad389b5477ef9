/*
 * Checks how a fitted rectangle takes its size from the preferred size of the text or layout group
 * on the same object. A test builds widgets on the test bed, steps a frame so that fitting and
 * layout run, and then reads the sizes. A later change needs another step before it shows.
 */
using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.UI.Layout;
using Zelvo.Engine.UI.Widgets;

namespace Zelvo.Engine.Tests.UI;

public sealed class ContentSizeFitterTests : IDisposable
{
    private readonly UiTestBed _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void A_text_is_sized_to_its_one_line_width_or_its_wrapped_height()
    {
        var label = _ui.Text("Label", "Hello", new Vector2(400, 10));
        var fitter = label.GameObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.VerticalFit = FitMode.PreferredSize;
        _ui.Headless.Step();
        Assert.Equal(new Vector2(110, 50), label.RectTransform.Size);
        Assert.Single(label.Lines);

        var wrapped = _ui.Text("Body", "one two three four five six", new Vector2(200, 10));
        // The horizontal axis is not fitted here, so the width stays 200 and forces the wrapping,
        // while the height becomes 50 per line.
        wrapped.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        _ui.Headless.Step();
        Assert.Equal(200, wrapped.RectTransform.Size.X);
        Assert.Equal(wrapped.Lines.Count * 50f, wrapped.RectTransform.Size.Y);
        Assert.True(wrapped.Lines.Count > 1);
    }

    [Fact]
    public void List_content_grows_with_its_rows_and_its_layout_uses_the_new_size_in_the_same_frame()
    {
        var content = GameObject.Ui("Content", _ui.Root.Transform);
        // The height starts at 0, so the result has to come from the rows: 4 x 100 plus 3 gaps of
        // 10 is 430.
        content.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(600, 0), Vector2.Zero);
        var list = content.AddComponent<VerticalLayoutGroup>();
        list.Spacing = 10;
        list.ChildAlignment = Alignment.LowerLeft;
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (var i = 0; i < 4; i++) GameObject.Ui($"Row{i}", content.Transform).RectTransform.SizeDelta = new Vector2(600, 100);
        _ui.Headless.Step();
        Assert.Equal(430, content.RectTransform.Size.Y);
        // Aligned to the bottom: rows sit inside the fitted rectangle only if layout ran after fitting.
        Assert.Equal(content.RectTransform.WorldRect.YMax, content.Transform.GetChild(0).GameObject.RectTransform.WorldRect.YMax, 2);

        // A hidden row gives up both its height and its gap: 3 x 100 + 2 x 10 = 320.
        content.Transform.GetChild(3).GameObject.SetActive(false);
        _ui.Headless.Step();
        Assert.Equal(320, content.RectTransform.Size.Y);
    }
}
