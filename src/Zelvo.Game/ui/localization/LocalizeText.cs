using Zelvo.Engine.Core;
using Zelvo.Engine.UI.Widgets;

namespace Zelvo.Game.Ui.Localization;

/// <summary>Translates its text widget by number when it becomes active, and follows a language switch at once.</summary>
public sealed class LocalizeText : Behaviour
{
    public Text? textObject;
    public int instanceID;
    public string? _originalText;
    public string? _currentText;

    protected override void OnEnable() => Translate();

    protected override void Update()
    {
        var stored = LocalizationManager.CurrentLanguage;
        if ((LocalizationManager.LastLanguage == "ch" && stored != LocalizationManager.ChineseValue)
            || (LocalizationManager.LastLanguage == "en" && stored != LocalizationManager.EnglishValue))
        {
            Translate();
        }
    }

    private void Translate()
    {
        textObject ??= GetComponent<Text>();
        if (textObject is null) return;
        _originalText = textObject.Value;
        _currentText = LocalizationManager.GetText(instanceID, _originalText);
        textObject.Value = _currentText;
    }
}
