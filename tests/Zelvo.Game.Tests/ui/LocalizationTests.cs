/*
 * Checks how the game picks, loads, stores and switches its text tables, from the raw number*text
 * lines up to the labels of the settings window. Tests that need a running game put a NetFixture
 * in _game, directly or through FirstRun, and Dispose tears it down after the test.
 * LanguageFile.Read fills a table from a file's text, and LocalizationManager.GetText looks
 * numbers up in the loaded one. SystemLanguage, _dic and Version are static on
 * LocalizationManager, so each test sets up the state it relies on before it reads texts.
 */
using Zelvo.Game.App;
using Zelvo.Engine.Core;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.Tests.Net;
using Zelvo.Game.Ui.Localization;
using Zelvo.Game.Ui.Settings;

namespace Zelvo.Game.Tests.Ui;

public sealed class LocalizationTests : IDisposable
{
    /// <summary>
    /// Stays null in the tests that only parse tables, which is why Dispose uses a null-conditional
    /// call.
    /// </summary>
    private NetFixture? _game;

    public void Dispose() => _game?.Dispose();

    /// <summary>
    /// Gives the fixture no language, so the choice has to come from SystemLanguage. That delegate
    /// must be set before the component is added, because callers read the chosen language straight
    /// afterwards without stepping a frame.
    /// </summary>
    private NetFixture FirstRun(string systemLanguage)
    {
        _game = new NetFixture("http://127.0.0.1:9", language: null);
        LocalizationManager.SystemLanguage = () => systemLanguage;
        new GameObject("Localization").AddComponent<LocalizationManager>();
        return _game;
    }

    [Theory]
    [InlineData("zh-TW", "Ch", "0", "退出游戏")]
    [InlineData("zh-Hans-CN", "Ch", "0", "退出游戏")]
    [InlineData("fr-FR", "En", "1", "Exit the game")]
    public void First_run_follows_the_system_language_and_stores_both_keys(string system, string language, string code, string text72)
    {
        // Both zh tags, with a region or with a script, map to Ch and code 0, while fr-FR has no
        // table of its own and ends on En and code 1.
        var game = FirstRun(system);
        Assert.Equal(language, game.Host.Settings.GetString("Language"));
        Assert.Equal(code, game.Host.Settings.GetString("languageCode"));
        // Getting "fallback" here would mean that the table was not loaded or lacks number 72.
        Assert.Equal(text72, LocalizationManager.GetText(72, "fallback"));
        Assert.Contains(game.Log.Lines, l => l.StartsWith("Language语言:Localization/"));
        // Reads the settings file itself, so the key must have reached the disk and not just
        // memory.
        Assert.Contains("\"Language\"", File.ReadAllText(game.Host.Settings.FilePath!));
    }

    [Fact]
    public void Both_files_hold_every_number_the_code_asks_for()
    {
        // This list is kept by hand: a number newly used in the game has to be added here, or its
        // absence from a file goes unnoticed. The range adds 430 to 441.
        int[] used = [61, 62, 63, 68, 69, 70, 71, 72, 73, 74, 78, 82, 87, 88, 89, 90, 91, 100, 101, 102, 103, 104, 105, 106, 107, 108, 109, 110, 111, 112, 113, 114,
            .. Enumerable.Range(430, 12)];
        foreach (var file in new[] { "Chinese", "English" })
        {
            var table = new Dictionary<int, string>();
            Assert.True(LanguageFile.Read(File.ReadAllText(Path.Combine(GameFixture.ContentRoot, "Localization", file + ".txt")), table, out var bad), file + " line " + bad);
            // GetValueOrDefault returns null for an absent number, so absent and blank texts fail
            // with the same message.
            Assert.All(used, n => Assert.False(string.IsNullOrWhiteSpace(table.GetValueOrDefault(n)), $"{file} lacks {n}"));
        }
    }

    [Theory]
    [InlineData("En", "Connection timed out", "Tap to retry", "No video hints left for this level", "Opens in 1 level", "Opens in 5 levels")]
    [InlineData("Ch", "链接超时", "点击重试", "次数用尽", "再过1关开启", "再过5关开启")]
    public void Texts_once_fixed_in_Chinese_and_counted_texts_follow_the_players_language(string language, string timeout, string retry, string noTries, string one, string five)
    {
        _game = new NetFixture("http://127.0.0.1:9", language: language);
        Assert.Equal((timeout, retry, noTries), (Zelvo.Game.Net.TimeoutTimer.TimeoutMessage, Zelvo.Game.Net.TimeoutTimer.RetryButtonText, Zelvo.Game.Play.PopupHint.NoTriesLeft));
        Assert.Equal((one, five), (Plural(1), Plural(5)));
        // Zero is plural in English as well.
        Assert.Equal(language == "En" ? "Opens in 0 levels" : "再过0关开启", Plural(0));

        // The English texts passed in equal the En row's expected ones, so it is the Ch row that
        // shows the words following the language. Chinese uses the same wording for one and for
        // many.
        static string Plural(int count) => PluralText.Format(count, Zelvo.Game.Play.GW_GAME_PLAY.BoxInOneLevelText, "Opens in {0} level", Zelvo.Game.Play.GW_GAME_PLAY.BoxInLevelsText, "Opens in {0} levels");
    }

    [Fact]
    public void A_format_error_stops_the_load_and_keeps_what_came_before()
    {
        var table = new Dictionary<int, string>();
        // Traced by line: 1 is trimmed to "one", its carriage return included; 2 is blank and
        // skipped but still counted; 3 keeps just the part between its two stars; 4 gives an empty
        // text; 5 has no star and stops the read, so 4*four is not reached.
        var complete = LanguageFile.Read("1* one \r\n\n2*two*ignored\n3*\nbad line\n4*four", table, out var line);
        Assert.False(complete);
        Assert.Equal(5, line);
        Assert.Equal(new Dictionary<int, string> { [1] = "one", [2] = "two", [3] = "" }, table);
        // A repeated number is a format error reported on the second line that uses it, not an
        // overwrite.
        Assert.False(LanguageFile.Read("1*a\n1*b", new(), out line));
        Assert.Equal(2, line);
        // What stands before the star must be a number, so "x1" is refused.
        Assert.False(LanguageFile.Read("x1*a", new(), out _));
    }

    [Fact]
    public void Missing_or_empty_texts_give_the_fallback()
    {
        FirstRun("en-US");
        // Replaces the loaded table: 5 is present but empty and 999 is absent, and both must give
        // the fallback.
        LocalizationManager._dic = new() { [5] = "", [6] = "six" };
        Assert.Equal("fallback", LocalizationManager.GetText(5, "fallback"));
        Assert.Equal("fallback", LocalizationManager.GetText(999, "fallback"));
        Assert.Equal("six", LocalizationManager.GetText(6, "fallback"));
        // Number 6 was found a moment ago, so the missing table alone accounts for the fallback
        // now. GetText must cope with a null table without throwing.
        LocalizationManager._dic = null;
        Assert.Equal("fallback", LocalizationManager.GetText(6, "fallback"));
        Assert.Contains(_game!.Log.Lines, l => l.EndsWith(" language file not exist"));
    }

    [Fact]
    public void Settings_window_switches_language_marks_the_chosen_option_and_every_label_follows()
    {
        var game = FirstRun("en-US");
        var root = GameObject.Ui("Canvas");
        root.AddComponent<Engine.UI.Canvas>();
        var setting = SettingWindowBuilder.Build(root.Transform);
        var title = game.Headless.Find("Canvas/Setting/Panel/Title")!.GetComponent<Text>()!;
        var tabs = game.Headless.Find("Canvas/Setting/Panel/ChangeLanguage")!.GetComponent<Zelvo.Game.Theme.TabBar>()!;
        game.Headless.Step();
        Assert.Equal("Settings", title.Value);
        // The tab index matches the stored languageCode: 0 is Chinese and 1 is English.
        Assert.Equal(1, tabs.Selected);

        game.Headless.TapUi(game.Headless.Find("Canvas/Setting/Panel/ChangeLanguage/Chinese")!);
        // The labels are read after a frame has run, which gives them the chance to pick up the
        // new table.
        game.Headless.Step();
        Assert.Equal("设置", title.Value);
        Assert.Equal("0", game.Host.Settings.GetString("languageCode"));
        Assert.Equal(0, tabs.Selected);
        // Looks at what the frame painted, so the switch captions are checked without fetching
        // each label.
        Assert.Contains("音效", game.Headless.Backend.DrawnTexts());
        Assert.Contains("开", game.Headless.Backend.DrawnTexts());

        // Chinese again loads nothing.
        var version = LocalizationManager.Version;
        game.Headless.TapUi(game.Headless.Find("Canvas/Setting/Panel/ChangeLanguage/Chinese")!);
        Assert.Equal(version, LocalizationManager.Version);

        game.Headless.TapUi(game.Headless.Find("Canvas/Setting/Panel/ChangeLanguage/English")!);
        game.Headless.Step();
        Assert.Equal("Settings", title.Value);
        Assert.Equal("1", game.Host.Settings.GetString("languageCode"));
        Assert.Equal(1, tabs.Selected);
        Assert.NotNull(setting.Version);
    }

    [Fact]
    public void Settings_switches_show_the_stored_state_and_the_tutorial_is_a_page_with_three_steps()
    {
        var game = FirstRun("en-US");
        Zelvo.Game.Theme.AudioManagerBuilder.Build(game.Host, new GameObject("Managers").Transform);
        var root = GameObject.Ui("Canvas");
        root.AddComponent<Engine.UI.Canvas>();
        var setting = SettingWindowBuilder.Build(root.Transform);
        game.Headless.Step();
        Assert.True(setting.Sound!.IsOn);
        Assert.Equal("On", setting.Sound.State!.Value);

        game.Headless.TapUi(setting.Sound.GameObject);
        // The default of 1 is what a missing key would give, so reading 0 proves that the tap
        // stored a value.
        Assert.Equal(0f, game.Host.Settings.GetFloat("soundVolume", 1f));
        Assert.Equal((false, "Off"), (setting.Sound.IsOn, setting.Sound.State.Value));
        game.Headless.TapUi(setting.Music!.GameObject);
        // The two volume keys differ in their first letter's case, soundVolume and MusicVolume,
        // and must be spelt as here to find the stored values.
        Assert.Equal(0f, game.Host.Settings.GetFloat("MusicVolume", 1f));
        Assert.False(setting.Music.IsOn);

        // Reopened, the switches read what is stored.
        setting.GameObject.SetActive(false);
        setting.GameObject.SetActive(true);
        Assert.Equal((false, false), (setting.Sound.IsOn, setting.Music.IsOn));

        game.Headless.TapUi(game.Headless.Find("Canvas/Setting/Panel/TutorialButton")!);
        game.Headless.Step();
        // The tutorial takes the panel's place: opening it hides the panel, and Back reverses
        // both.
        Assert.True(setting.Tutorial!.ActiveSelf);
        Assert.False(game.Headless.Find("Canvas/Setting/Panel")!.ActiveSelf);
        var drawn = game.Headless.Backend.DrawnTexts().ToList();
        Assert.Contains("How to play", drawn);
        Assert.Contains(drawn, t => t.StartsWith("Press the ringed cell", StringComparison.Ordinal));
        // The three steps of the rules, then one row per group of desktop keys.
        Assert.Equal(3 + KeyTexts.Lines.Count, game.Headless.Find("Canvas/Setting/Tutorial/Page/Steps/Content")!.Transform.ChildCount);
        // The key lines follow the key map: the shipped one draws with the arrows.
        Assert.Contains(drawn, t => t.StartsWith("← → ↑ ↓:", StringComparison.Ordinal));
        Assert.NotNull(game.Headless.Find("Canvas/Setting/Tutorial/Page/Picture/Stroke8"));

        game.Headless.TapUi(game.Headless.Find("Canvas/Setting/Tutorial/Page/Back")!);
        Assert.False(setting.Tutorial.ActiveSelf);
        Assert.True(game.Headless.Find("Canvas/Setting/Panel")!.ActiveSelf);
    }
}
