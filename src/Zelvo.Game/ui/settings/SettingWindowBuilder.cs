using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.UI.Layout;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.Ui.Localization;

namespace Zelvo.Game.Ui.Settings;

/// <summary>
/// Makes the settings window under <c>parent</c> (the "Canvas" root): a dimmed backdrop and a panel with the sound,
/// music, language and tutorial buttons, the language panel and the tutorial, all labels localised by number.
/// </summary>
public static class SettingWindowBuilder
{
    public const int TitleText = 100;
    public const int SoundText = 101;
    public const int MusicText = 102;
    public const int LanguageText = 103;
    public const int TutorialText = 104;
    public const int CloseText = 105;
    public const int ChineseText = 106;
    public const int EnglishText = 107;
    public const int TutorialBodyText = 108;

    private static readonly Color PanelColor = Color.White;
    private static readonly Color TextColor = Color.FromHex("#2B2D42");
    private static readonly Color ButtonColor = Color.FromHex("#4D96FF");
    private static readonly Vector2 ButtonSize = new(600, 120);

    /// <param name="close">What the close button does (the window manager's close); hides the window when absent.</param>
    public static Setting Build(Transform parent, Action? close = null)
    {
        var window = GameObject.Ui("Setting", parent);
        window.RectTransform.Stretch();
        window.AddComponent<Image>().Color = new Color(0, 0, 0, 0.5f);

        var panel = GameObject.Ui("Panel", window.Transform);
        panel.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(880, 1100), Vector2.Zero);
        Rounded(panel, PanelColor, 48f / 880f);
        Label(panel.Transform, "Title", TitleText, "Settings", new Vector2(0, 440), 56, TextColor);

        var setting = window.AddComponent<Setting>();
        Button(panel.Transform, "Sound", SoundText, "Sound", new Vector2(0, 260), setting.ChangeSoundStatus);
        Button(panel.Transform, "Music", MusicText, "Music", new Vector2(0, 110), setting.ChangeMusicStatus);
        Button(panel.Transform, "Language", LanguageText, "Language", new Vector2(0, -40), setting.ShowLanguagePanel);
        Button(panel.Transform, "TutorialButton", TutorialText, "How to play", new Vector2(0, -190), setting.showTutorial);
        Button(panel.Transform, "Close", CloseText, "Close", new Vector2(0, -400), close ?? (() => window.SetActive(false)));

        setting.ChangeLanguage = BuildLanguagePanel(window.Transform);
        setting.Tutorial = BuildTutorial(window.Transform);
        setting.ChangeLanguage.SetActive(false);
        return setting;
    }

    private static GameObject BuildLanguagePanel(Transform parent)
    {
        var go = GameObject.Ui("ChangeLanguage", parent);
        go.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(760, 560), Vector2.Zero);
        Rounded(go, PanelColor, 48f / 560f);
        var panel = go.AddComponent<LanguagePanel>();
        panel.pitch = Sprite.RoundedRect(0.5f);
        panel.nopitch = Sprite.Ring(0.05f);
        panel.button1 = Button(go.Transform, "Chinese", ChineseText, "中文", new Vector2(0, 130), panel.changeLanguageCha).GetComponent<Image>();
        panel.button2 = Button(go.Transform, "English", EnglishText, "English", new Vector2(0, -20), panel.changeLanguageEng).GetComponent<Image>();
        Button(go.Transform, "Close", CloseText, "Close", new Vector2(0, -180), panel.close);
        return go;
    }

    private static GameObject BuildTutorial(Transform parent)
    {
        var go = GameObject.Ui("Tutorial", parent);
        go.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(880, 1140), Vector2.Zero);
        Rounded(go, PanelColor, 48f / 1140f);
        var body = Label(go.Transform, "Text", TutorialBodyText, "Press the ringed cell and draw one line through every open cell.", new Vector2(0, 260), 40, TextColor);
        body.RectTransform.SetSize(760, 180);
        KeyListBuilder.Build(go.Transform, 110);
        var tutorialButton = go.AddComponent<Button>();
        // A tap anywhere on the tutorial closes it.
        tutorialButton.OnClick.AddListener(() => go.SetActive(false));
        go.SetActive(false);
        return go;
    }

    private static GameObject Button(Transform parent, string name, int textNumber, string fallback, Vector2 position, Action onClick)
    {
        var go = GameObject.Ui(name, parent);
        go.RectTransform.Place(new Vector2(0.5f, 0.5f), ButtonSize, position);
        Rounded(go, ButtonColor, 0.5f);
        go.AddComponent<Button>().OnClick.AddListener(onClick);
        var label = Label(go.Transform, "Label", textNumber, fallback, Vector2.Zero, 40, Color.White);
        label.RectTransform.Stretch();
        return go;
    }

    private static Text Label(Transform parent, string name, int textNumber, string fallback, Vector2 position, float size, Color color)
    {
        var go = GameObject.Ui(name, parent);
        go.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(760, 80), position);
        var text = go.AddComponent<Text>();
        text.Value = fallback;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = Alignment.MiddleCenter;
        text.RaycastTarget = false;
        // Wired before it is added: it translates as soon as it is active.
        go.AddComponent(new LocalizeText { textObject = text, instanceID = textNumber });
        return text;
    }

    private static void Rounded(GameObject go, Color color, float radius)
    {
        var image = go.AddComponent<Image>();
        image.Sprite = Sprite.RoundedRect(radius);
        image.Color = color;
    }
}
