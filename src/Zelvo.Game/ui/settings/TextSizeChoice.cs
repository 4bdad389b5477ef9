using Zelvo.Engine.Core;
using Zelvo.Game.Theme;

namespace Zelvo.Game.Ui.Settings;

/// <summary>Marks the stored text size whenever the settings show, and stores the one the player picks.</summary>
public sealed class TextSizeChoice : Behaviour
{
    private TabBar? _tabs;

    public TabBar? Tabs
    {
        get => _tabs;
        set
        {
            _tabs = value;
            _tabs?.OnSelect.AddListener(Pick);
        }
    }

    protected override void OnEnable()
    {
        var stored = TextSize.Stored(GameObject.Host);
        for (var i = 0; i < TextSize.Choices.Count; i++)
        {
            if (TextSize.Choices[i] == stored) _tabs?.Show(i);
        }
    }

    private void Pick(int index)
    {
        AudioManager.instance?.PlaySound(AudioClipType.Button);
        TextSize.Set(GameObject.Host, TextSize.Choices[index]);
    }
}
