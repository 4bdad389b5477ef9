using Zelvo.Engine.Core;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.Tests.Net;
using Zelvo.Game.Ui.Localization;
using Zelvo.Game.Ui.Settings;

namespace Zelvo.Game.Tests.Ui;

public sealed class LocalizationTests : IDisposable
{
    private readonly Func<string> _system = LocalizationManager.SystemLanguage;
    private NetFixture? _game;

    public void Dispose()
    {
        LocalizationManager.SystemLanguage = _system;
        _game?.Dispose();
    }

    private NetFixture FirstRun(string systemLanguage)
    {
        LocalizationManager.SystemLanguage = () => systemLanguage;
        _game = new NetFixture("http://127.0.0.1:9", language: null);
        new GameObject("Localization").AddComponent<LocalizationManager>();
        return _game;
    }

    [Theory]
    [InlineData("zh-TW", "Ch", "0", "退出游戏")]
    [InlineData("zh-Hans-CN", "Ch", "0", "退出游戏")]
    [InlineData("fr-FR", "En", "1", "Exit the game")]
    public void First_run_follows_the_system_language_and_stores_both_keys(string system, string language, string code, string text72)
    {
        var game = FirstRun(system);
        Assert.Equal(language, game.Host.Settings.GetString("Language"));
        Assert.Equal(code, game.Host.Settings.GetString("languageCode"));
        Assert.Equal(text72, LocalizationManager.GetText(72, "fallback"));
        Assert.Contains(game.Log.Lines, l => l.StartsWith("Language语言:Localization/"));
        Assert.Contains("\"Language\"", File.ReadAllText(game.Host.Settings.FilePath!));
    }

    [Fact]
    public void Both_files_hold_every_number_the_code_asks_for()
    {
        int[] used = [61, 62, 63, 68, 69, 70, 71, 72, 73, 74, 78, 82, 87, 88, 89, 90, 91, 100, 101, 102, 103, 104, 105, 106, 107, 108];
        foreach (var file in new[] { "Chinese", "English" })
        {
            var table = new Dictionary<int, string>();
            Assert.True(LanguageFile.Read(File.ReadAllText(Path.Combine(GameFixture.ContentRoot, "Localization", file + ".txt")), table, out var bad), file + " line " + bad);
            Assert.All(used, n => Assert.False(string.IsNullOrWhiteSpace(table.GetValueOrDefault(n)), $"{file} lacks {n}"));
        }
    }

    [Fact]
    public void A_format_error_stops_the_load_and_keeps_what_came_before()
    {
        var table = new Dictionary<int, string>();
        var complete = LanguageFile.Read("1* one \r\n\n2*two*ignored\n3*\nbad line\n4*four", table, out var line);
        Assert.False(complete);
        Assert.Equal(5, line);
        Assert.Equal(new Dictionary<int, string> { [1] = "one", [2] = "two", [3] = "" }, table);
        Assert.False(LanguageFile.Read("1*a\n1*b", new(), out line));
        Assert.Equal(2, line);
        Assert.False(LanguageFile.Read("x1*a", new(), out _));
    }

    [Fact]
    public void Missing_or_empty_texts_give_the_fallback()
    {
        FirstRun("en-US");
        LocalizationManager._dic = new() { [5] = "", [6] = "six" };
        Assert.Equal("fallback", LocalizationManager.GetText(5, "fallback"));
        Assert.Equal("fallback", LocalizationManager.GetText(999, "fallback"));
        Assert.Equal("six", LocalizationManager.GetText(6, "fallback"));
        LocalizationManager._dic = null;
        Assert.Equal("fallback", LocalizationManager.GetText(6, "fallback"));
        Assert.Contains(_game!.Log.Lines, l => l.EndsWith(" language file not exist"));
    }

    [Fact]
    public void Settings_window_switches_language_and_every_localised_label_follows()
    {
        var game = FirstRun("en-US");
        var root = GameObject.Ui("Canvas");
        root.AddComponent<Engine.UI.Canvas>();
        var setting = SettingWindowBuilder.Build(root.Transform);
        var title = game.Headless.Find("Canvas/Setting/Panel/Title")!.GetComponent<Text>()!;
        game.Headless.Step();
        Assert.Equal("Settings", title.Value);

        game.Headless.TapUi(game.Headless.Find("Canvas/Setting/Panel/Language")!);
        Assert.True(setting.ChangeLanguage!.ActiveSelf);
        var panel = setting.ChangeLanguage.GetComponent<LanguagePanel>()!;
        Assert.Same(panel.nopitch, panel.button1!.Sprite);

        game.Headless.TapUi(game.Headless.Find("Canvas/Setting/ChangeLanguage/Chinese")!);
        game.Headless.Step();
        Assert.Equal("设置", title.Value);
        Assert.Equal("0", game.Host.Settings.GetString("languageCode"));
        Assert.Same(panel.pitch, panel.button1.Sprite);

        // Chinese again changes nothing, the pictures neither.
        panel.button1.Sprite = null;
        panel.changeLanguageCha();
        Assert.Null(panel.button1.Sprite);

        panel.changeLanguageEng();
        game.Headless.Step();
        Assert.Equal("Settings", title.Value);
        Assert.Equal("1", game.Host.Settings.GetString("languageCode"));
    }

    [Fact]
    public void Settings_window_toggles_the_tutorial_and_calls_the_audio_switches()
    {
        var game = FirstRun("en-US");
        Zelvo.Game.Theme.AudioManagerBuilder.Build(game.Host, new GameObject("Managers").Transform);
        var setting = SettingWindowBuilder.Build(GameObject.Ui("Canvas").Transform);
        setting.showTutorial();
        Assert.True(setting.Tutorial!.ActiveSelf);
        setting.showTutorial();
        Assert.False(setting.Tutorial.ActiveSelf);
        setting.ChangeSoundStatus();
        Assert.Equal(0f, game.Host.Settings.GetFloat("soundVolume", 1f));
        setting.ChangeMusicStatus();
        Assert.Equal(0f, game.Host.Settings.GetFloat("MusicVolume", 1f));
    }
}
