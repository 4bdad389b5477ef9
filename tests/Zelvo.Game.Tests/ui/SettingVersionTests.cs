/*
 * Checks the version shown in the settings window, both as a label in the built window and as the
 * text VersionText makes. The first test builds the window in a game set to English, finds the
 * label by name, and switches to Chinese to show that the text does not change with the language.
 */
using Zelvo.Engine.Core;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.Tests.Net;
using Zelvo.Game.Ui.Localization;
using Zelvo.Game.Ui.Settings;

namespace Zelvo.Game.Tests.Ui;

/// <summary>The settings window names the running build's version, the one sent to the server as "appVersion".</summary>
public sealed class SettingVersionTests : IDisposable
{
    private readonly NetFixture _game = new("http://127.0.0.1:9", language: "En");

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_version_label_shows_the_configured_version_in_every_language()
    {
        new GameObject("Localization").AddComponent<LocalizationManager>();
        var root = GameObject.Ui("Canvas");
        root.AddComponent<Engine.UI.Canvas>();
        SettingWindowBuilder.Build(root.Transform);
        _game.Headless.Step();
        var label = Find(root.Transform, "Version")?.GetComponent<Text>();

        Assert.NotNull(label);
        Assert.Equal("v" + Zelvo.Game.Net.NetworkCommunication.AppVersion, label.Value);
        // The literal is checked as well, so the label and AppVersion cannot pass by being wrong
        // together.
        Assert.Equal("v1.2.3", label.Value);

        LocalizationManager.LoadLanguage(LocalizationManager.ChineseValue);
        _game.Headless.Step();
        Assert.Equal("v1.2.3", label.Value);
    }

    /// <summary>
    /// Spaces around the number are trimmed, and an empty version gives an empty text instead of a
    /// lone "v".
    /// </summary>
    [Theory]
    [InlineData("2.4.0", "v2.4.0")]
    [InlineData(" 1.0.1 ", "v1.0.1")]
    [InlineData("", "")]
    public void The_version_text_is_the_number_after_a_v(string version, string shown) =>
        Assert.Equal(shown, SettingWindowBuilder.VersionText(version));

    /// <summary>
    /// Searches depth first, starting with t itself, and returns the first match or null, so the
    /// label may sit at any depth in the window.
    /// </summary>
    private static GameObject? Find(Transform t, string name)
    {
        if (t.Name == name) return t.GameObject;
        foreach (var child in t.Children)
        {
            if (Find(child, name) is { } found) return found;
        }
        return null;
    }
}
