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

    // One number compare a frame: the text is written again only after a table load.
    protected override void Update()
    {
        if (_seen != LocalizationManager.Version) Translate();
    }

    private int _seen = -1;

    private void Translate()
    {
        _seen = LocalizationManager.Version;
        textObject ??= GetComponent<Text>();
        if (textObject is null) return;
        _originalText = textObject.Value;
        _currentText = LocalizationManager.GetText(instanceID, _originalText);
        textObject.Value = _currentText;
    }
}
