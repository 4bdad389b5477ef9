using Zelvo.Engine.Core;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.UI.Widgets;

namespace Zelvo.Game.Ui.Localization;

/// <summary>
/// The two language options of the settings window; the current language's option is marked (the tab bar's selected
/// tab, or the selected picture on the older buttons).
/// </summary>
public sealed class LanguagePanel : Behaviour
{
    public Image? button1;
    public Image? button2;
    public Sprite? pitch;
    public Sprite? nopitch;
    public Theme.TabBar? tabs;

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
        tabs?.Show(chinese ? 0 : 1);
        if (button1 is not null) button1.Sprite = chinese ? pitch : nopitch;
        if (button2 is not null) button2.Sprite = chinese ? nopitch : pitch;
    }
}
