/*
 * Builds the settings window for one window size and language, runs a frame and measures the
 * resulting rectangles. The main panel is checked first, then the tutorial is opened and its page
 * goes through the same Check. The language is loaded before the window is built, so the measured
 * layout is the one with that language's texts.
 */
using Zelvo.Engine.Core;
using Zelvo.Engine.UI;
using Zelvo.Game.Ui.Localization;
using Zelvo.Game.Ui.Settings;

namespace Zelvo.Game.Tests.Ui.Settings;

/// <summary>The settings window and its page fit the window and nothing on them overlaps, in portrait and landscape.</summary>
public sealed class SettingLayoutTests
{
    [Theory]
    [InlineData(540, 960, "English")]
    [InlineData(1920, 1080, "English")]
    [InlineData(540, 960, "Chinese")]
    [InlineData(1920, 1080, "Chinese")]
    public void Every_part_sits_inside_its_panel_apart_from_the_others_and_the_panel_inside_the_window(int width, int height, string language)
    {
        using var f = new GameFixture(width, height);
        f.Host.MakeCurrent();
        new GameObject("Localization").AddComponent<LocalizationManager>();
        LocalizationManager.LoadLanguage(language);
        var root = GameObject.Ui("Canvas");
        root.AddComponent<Canvas>();
        var setting = SettingWindowBuilder.Build(root.Transform);
        f.Headless.Step();
        var view = root.RectTransform.WorldRect;

        Check(view, f.Headless.Find("Canvas/Setting/Panel")!);
        setting.showTutorial();
        f.Headless.Step();
        Check(view, f.Headless.Find("Canvas/Setting/Tutorial/Page")!);
    }

    /// <summary>
    /// Looks at direct children only; anything nested deeper is not measured.
    /// </summary>
    private static void Check(Engine.Core.Rect view, GameObject panel)
    {
        var outer = panel.RectTransform.WorldRect;
        Assert.True(Inside(outer, view), $"{panel.Name} {outer} leaves the window {view}");
        var parts = new List<(string Name, Engine.Core.Rect Rect)>();
        for (var i = 0; i < panel.Transform.ChildCount; i++)
        {
            var child = panel.Transform.GetChild(i).GameObject;
            if (!child.ActiveSelf) continue;
            var r = child.RectTransform.WorldRect;
            Assert.True(Inside(r, outer), $"{child.Name} {r} leaves {panel.Name} {outer}");
            parts.Add((child.Name, r));
        }
        // Keeps the pair test below from passing merely because too few active children were
        // found.
        Assert.True(parts.Count >= 4);
        for (var a = 0; a < parts.Count; a++)
        {
            // Starting at a + 1 compares each pair once and no part with itself: 4 parts give 6
            // pairs.
            for (var b = a + 1; b < parts.Count; b++)
            {
                var overlap = parts[a].Rect.Intersect(parts[b].Rect);
                // Parts that only touch share an edge of zero width or height, which is allowed.
                Assert.True(overlap.Width <= 0 || overlap.Height <= 0, $"{parts[a].Name} overlaps {parts[b].Name}");
            }
        }
    }

    /// <summary>
    /// Allows half a unit of rounding on each side: with an outer X of 0, an inner X of -0.4 passes
    /// and -0.6 fails.
    /// </summary>
    private static bool Inside(Engine.Core.Rect inner, Engine.Core.Rect outer) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMax <= outer.YMax + 0.5f;
}
