using Zelvo.Engine.Core;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.Ui.Localization;

namespace Zelvo.Game.Theme;

/// <summary>
/// Keeps a label's text current: it writes the text when the label becomes active and again in the frame after
/// the language table changes (the check is one number compare a frame).
/// </summary>
public sealed class LiveText : Behaviour
{
    private int _seen = -1;

    public Func<string>? Source { get; set; }

    protected override void OnEnable() => Refresh();

    protected override void Update()
    {
        if (_seen != LocalizationManager.Version) Refresh();
    }

    /// <summary>Writes the text now (also after the source's own inputs changed).</summary>
    public void Refresh()
    {
        _seen = LocalizationManager.Version;
        var text = GetComponent<Text>();
        if (text is not null && Source is not null) text.Value = Source();
    }

    /// <summary>Makes <paramref name="text"/> show <paramref name="value"/>, live when the value is.</summary>
    public static void Bind(Text text, UiText value)
    {
        ArgumentNullException.ThrowIfNull(text);
        var live = text.GetComponent<LiveText>();
        if (!value.IsLive)
        {
            if (live is not null) live.Source = null;
            text.Value = value.Resolve();
            return;
        }
        live ??= text.GameObject.AddComponent<LiveText>();
        live.Source = value.Source;
        live.Refresh();
    }
}
