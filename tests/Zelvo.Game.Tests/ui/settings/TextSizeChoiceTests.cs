/*
 * Checks the text size setting from both ends: picked on the tabs of a settings window built by
 * hand, and stored as a number that is not on offer. A pick must reach the host's scale, the
 * settings file and the reopened window alike.
 */
using Zelvo.Engine.Core;
using Zelvo.Engine.UI;
using Zelvo.Game.Theme;
using Zelvo.Game.Ui.Localization;
using Zelvo.Game.Ui.Settings;

namespace Zelvo.Game.Tests.Ui.Settings;

/// <summary>The settings window's text size tabs: a pick is stored and shown at once, and a reopened window marks it.</summary>
public sealed class TextSizeChoiceTests
{
    [Fact]
    public void A_picked_size_is_stored_written_and_applied_and_the_reopened_window_marks_it()
    {
        using var f = new GameFixture();
        f.Host.MakeCurrent();
        new GameObject("Localization").AddComponent<LocalizationManager>();
        var root = GameObject.Ui("Canvas");
        root.AddComponent<Canvas>();
        var setting = SettingWindowBuilder.Build(root.Transform);
        f.Headless.Step();
        var tabs = f.Headless.Find("Canvas/Setting/Panel/TextSize")!.GetComponent<TabBar>()!;
        Assert.Equal(0, tabs.Selected);

        f.Headless.TapUi(tabs.Tabs[2].GameObject);
        Assert.Equal(1.5f, f.Host.TextScale);
        Assert.Contains("\"textSize\": 150", File.ReadAllText(f.SettingsPath), StringComparison.Ordinal);

        setting.GameObject.SetActive(false);
        // Marks the wrong tab while the window is hidden, so the last check passes only if showing
        // the window again reads the stored size.
        tabs.Show(0);
        setting.GameObject.SetActive(true);
        Assert.Equal(2, tabs.Selected);
    }

    [Theory]
    [InlineData(130)]
    [InlineData(0)]
    [InlineData(-150)]
    public void A_stored_size_that_is_not_offered_reads_as_100(int stored)
    {
        using var f = new GameFixture();
        // Written straight to the settings, because TextSize.Set refuses such a value, as the last
        // line checks.
        f.Host.Settings.SetInt(TextSize.Key, stored);
        TextSize.Apply(f.Host);
        Assert.Equal(100, TextSize.Stored(f.Host));
        Assert.Equal(1f, f.Host.TextScale);
        Assert.Throws<ArgumentOutOfRangeException>(() => TextSize.Set(f.Host, stored));
    }
}
