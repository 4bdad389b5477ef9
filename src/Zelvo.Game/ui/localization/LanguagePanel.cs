using Zelvo.Engine.Core;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.UI.Widgets;

namespace Zelvo.Game.Ui.Localization;

/// <summary>The two language buttons of the settings window; the current language's button shows the selected picture.</summary>
public sealed class LanguagePanel : Behaviour
{
    public Image? button1;
    public Image? button2;
    public Sprite? pitch;
    public Sprite? nopitch;

    protected override void OnEnable()
    {
        var chinese = LocalizationManager.CurrentLanguage == LocalizationManager.ChineseValue;
        Show(chinese);
    }

    public void changeLanguageCha()
    {
        if (LocalizationManager.CurrentLanguage == LocalizationManager.ChineseValue) return;
        LocalizationManager.LoadLanguage("Chinese");
        LocalizationManager.LastLanguage = "en";
        Show(chinese: true);
    }

    public void changeLanguageEng()
    {
        if (LocalizationManager.CurrentLanguage == LocalizationManager.EnglishValue) return;
        LocalizationManager.LoadLanguage("English");
        LocalizationManager.LastLanguage = "ch";
        Show(chinese: false);
    }

    public void close() => GameObject.SetActive(false);

    private void Show(bool chinese)
    {
        if (button1 is not null) button1.Sprite = chinese ? pitch : nopitch;
        if (button2 is not null) button2.Sprite = chinese ? nopitch : pitch;
    }
}
