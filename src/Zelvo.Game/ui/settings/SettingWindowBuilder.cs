using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.UI.Layout;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.Net;
using Zelvo.Game.Theme;
using Zelvo.Game.Ui.Localization;
using L = Zelvo.Game.Theme.SettingLayout;
using T = Zelvo.Game.Ui.Settings.SettingTexts;

namespace Zelvo.Game.Ui.Settings;

/// <summary>
/// Makes the settings window "Setting" under <c>parent</c> (the "Canvas" root): over a backdrop, the "Panel" with the
/// title, the "Sound" and "Music" rows with their switches, the language choice "ChangeLanguage" (two tabs,
/// "Chinese" and "English"), the text size choice "TextSize", the "ControlsButton", the "TutorialButton", one "Close"
/// and the "Version" line; the "Controls" page (<see cref="ControlsPageBuilder"/>) and the "Tutorial" page in
/// its place ("Tutorial/Page": title, the picture of a stroke, the numbered "Steps" list, "Back"). Every text follows the language.
/// </summary>
public static class SettingWindowBuilder
{
    public const int TitleText = T.Title;
    public const int SoundText = T.Sound;
    public const int MusicText = T.Music;
    public const int LanguageText = T.Language;
    public const int TutorialText = T.Tutorial;
    public const int CloseText = T.Close;
    public const int ChineseText = T.Chinese;
    public const int EnglishText = T.English;
    public const int TutorialBodyText = T.TutorialBody;

    /// <param name="close">What the close button does (the window manager's close); hides the window when absent.</param>
    public static Setting Build(Transform parent, Action? close = null)
    {
        var window = UiFactory.Stretched(parent, "Setting");
        UiFactory.Backdrop(window.Transform);
        var setting = window.AddComponent<Setting>();

        var panel = UiFactory.PopupPanel(window.Transform, "Panel", L.Panel, new Vector2(0, L.PanelY));
        var p = panel.Transform;
        UiFactory.Label(p, "Title", UiText.Local(T.Title, "Settings"), Sizes.HeadingFont, Palette.Text, L.Title, new Vector2(0, L.TitleY));

        setting.Sound = SwitchRow(p, "Sound", T.Sound, "Sound", L.SoundY, setting.ChangeSoundStatus);
        setting.Music = SwitchRow(p, "Music", T.Music, "Music", L.MusicY, setting.ChangeMusicStatus);
        AccessibilityRows.Build(p, setting);

        UiFactory.Label(p, "Language", UiText.Local(T.Language, "Language"), Sizes.CaptionFont, Palette.Muted, L.Caption, new Vector2(0, L.LanguageCaptionY), Alignment.MiddleLeft);
        setting.ChangeLanguage = LanguageChoice(p);
        TextSizeRowBuilder.Build(p);

        var controls = UiFactory.PillButton(p, "ControlsButton", L.Button, new Vector2(0, L.ControlsY), Palette.Background, SizeAndKeyTexts.Controls, Sizes.BodyFont, Palette.Text);
        controls.OnClick.AddListener(setting.showControls);

        var tutorial = UiFactory.PillButton(p, "TutorialButton", L.Button, new Vector2(0, L.TutorialY), Palette.Background, UiText.Local(T.Tutorial, "How to play"), Sizes.BodyFont, Palette.Text);
        tutorial.OnClick.AddListener(setting.showTutorial);
        var closeButton = UiFactory.PillButton(p, "Close", L.Button, new Vector2(0, L.CloseY), Palette.Accent, UiText.Local(T.Close, "Close"));
        closeButton.OnClick.AddListener(close ?? (() => window.SetActive(false)));
        // The build's version, as sent to the server, so a player can say which release they run.
        setting.Version = UiFactory.Label(p, "Version", VersionText(NetworkCommunication.AppVersion), Sizes.BadgeFont, Palette.Muted, L.Caption, new Vector2(0, L.VersionY));

        setting.Panel = panel;
        setting.Tutorial = BuildTutorial(window.Transform, setting);
        setting.Controls = ControlsPageBuilder.Build(window.Transform, setting.showControls).GameObject;
        setting.Refresh();
        return setting;
    }

    /// <summary>The version label's text: "v1.2.3", the same in every language.</summary>
    public static string VersionText(string version) => string.IsNullOrWhiteSpace(version) ? "" : "v" + version.Trim();

    /// <summary>A row of the panel with its title at the left and an on/off switch at the right.</summary>
    public static ToggleSwitch SwitchRow(Transform panel, string name, int text, string english, float y, Action changed)
    {
        var row = UiFactory.ListRow(panel, name, L.Row, new Vector2(0, y), null, UiText.Local(text, english), "");
        row.Note.GameObject.SetActive(false);
        row.Title.RectTransform.AnchoredPosition = new Vector2(row.Title.RectTransform.AnchoredPosition.X, 0);
        var x = (L.Row.X / 2) - Sizes.Gap - (Sizes.ToggleWidth / 2);
        var toggle = UiFactory.Toggle(row.Row.Transform, "Switch", new Vector2(x, 0), isOn: true, UiText.Local(T.On, "On"), UiText.Local(T.Off, "Off"));
        toggle.OnChanged.AddListener(_ => changed());
        return toggle;
    }

    private static GameObject LanguageChoice(Transform panel)
    {
        var bar = UiFactory.TabBar(panel, "ChangeLanguage", L.Row.X, new Vector2(0, L.LanguageY), [UiText.Local(T.Chinese, "中文"), UiText.Local(T.English, "English")]);
        bar.Tabs[0].GameObject.Name = "Chinese";
        bar.Tabs[1].GameObject.Name = "English";
        // Wired before it is added: it marks the current language as soon as it is active.
        var choice = new LanguagePanel { tabs = bar };
        bar.GameObject.AddComponent(choice);
        bar.OnSelect.AddListener(i =>
        {
            if (i == 0) choice.changeLanguageCha();
            else choice.changeLanguageEng();
        });
        return bar.GameObject;
    }

    private static GameObject BuildTutorial(Transform window, Setting setting)
    {
        // The page and its shadow hide together.
        var page = UiFactory.Stretched(window, "Tutorial");
        var p = UiFactory.PopupPanel(page.Transform, "Page", L.Panel, new Vector2(0, L.PanelY)).Transform;
        UiFactory.Label(p, "Title", UiText.Local(T.Tutorial, "How to play"), Sizes.HeadingFont, Palette.Text, L.Title, new Vector2(0, L.TitleY));
        HowToPlayArt.Board(p, "Picture", L.PictureSize, new Vector2(0, L.PictureY));

        // A list that grows: more rows (the desktop keys) go under Steps/Content.
        var steps = UiFactory.ScrollList(p, "Steps", L.Steps, new Vector2(0, L.StepsY), L.StepRow);
        (int Id, string English)[] texts =
        [
            (T.Step1, "Press the ringed cell: your line starts there."),
            (T.Step2, "Drag through the open cells one by one, never crossing your own path."),
            (T.Step3, "Fill every cell with one line to clear the level."),
        ];
        for (var i = 0; i < texts.Length; i++)
        {
            var number = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            UiFactory.StepRow(steps.Content!, "Step" + number, L.StepRow, Vector2.Zero, number, UiText.Local(texts[i].Id, texts[i].English));
        }
        KeyListBuilder.Build(steps.Content!);

        var back = UiFactory.PillButton(p, "Back", L.Button, new Vector2(0, L.BackY), Palette.Accent, UiText.Local(T.Back, "Back"));
        back.OnClick.AddListener(setting.showTutorial);
        return page;
    }
}
