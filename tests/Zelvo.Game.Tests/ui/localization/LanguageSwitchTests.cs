using Zelvo.Engine.Core;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.App;
using Zelvo.Game.Tests.App;
using Zelvo.Game.Tests.Home;
using Zelvo.Game.Tests.Net;
using Zelvo.Game.Ui.Localization;

namespace Zelvo.Game.Tests.Ui.Localization;

/// <summary>A language switch with the home open: every table text on screen is in the new language by the next frame.</summary>
public sealed class LanguageSwitchTests : IDisposable
{
    private readonly LightningPopupHome _home = new();

    private HomeScene Scene => _home.Scene;

    public void Dispose() => _home.Dispose();

    private static Dictionary<int, string> Table(string file)
    {
        var table = new Dictionary<int, string>();
        Assert.True(LanguageFile.Read(File.ReadAllText(Path.Combine(GameFixture.ContentRoot, "Localization", file + ".txt")), table, out _));
        return table;
    }

    /// <summary>The shown labels of the main screen, the header and the lightning popup.</summary>
    private List<Text> ShownLabels()
    {
        var labels = new List<Text>();
        foreach (var root in new[] { "Canvas/Main", "Canvas/PlayerFund", "Canvas/NotEnoughLightning" })
        {
            Collect(Scene.Find(root).Transform, labels);
        }
        return labels;
    }

    private static void Collect(Transform t, List<Text> into)
    {
        if (!t.GameObject.ActiveInHierarchy) return;
        if (t.GameObject.GetComponent<Text>() is { } text && text.Value.Length > 0) into.Add(text);
        for (var i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i), into);
    }

    [Theory]
    [InlineData("Chinese", "English")]
    [InlineData("English", "Chinese")]
    public void Every_table_text_of_the_home_the_header_and_the_lightning_popup_follows_in_the_next_frame(string to, string from)
    {
        LocalizationManager.LoadLanguage(from);
        Scene.Headless.Step(2);
        var before = Table(from);
        var after = Table(to);
        var byText = before.GroupBy(p => p.Value).ToDictionary(g => g.Key, g => g.Select(p => p.Key).ToList());

        // Each shown label that reads as a table text, with the numbers it may stand for.
        var tableLabels = ShownLabels().Where(l => byText.ContainsKey(l.Value)).Select(l => (Label: l, Ids: byText[l.Value])).ToList();
        Assert.True(tableLabels.Count >= 12, "only " + tableLabels.Count + " table texts on screen: " + string.Join(" | ", tableLabels.Select(l => l.Label.Value)));
        Assert.Contains(tableLabels, l => l.Label.GameObject.Name == "Title" && l.Label.Transform.Parent!.GameObject.Name == "Panel");

        LocalizationManager.LoadLanguage(to);
        Scene.Headless.Step();

        // Wrapped texts are drawn line by line: compare without the spaces at the breaks.
        var drawn = string.Concat(Scene.Headless.Backend.DrawnTexts()).Replace(" ", "", StringComparison.Ordinal);
        foreach (var (label, ids) in tableLabels)
        {
            var expected = ids.Select(id => after[id]).ToList();
            Assert.True(expected.Contains(label.Value), $"{label.GameObject.Name} reads '{label.Value}', not one of '{string.Join("', '", expected)}'");
            Assert.Contains(label.Value.Replace(" ", "", StringComparison.Ordinal), drawn, StringComparison.Ordinal);
        }
    }
}
