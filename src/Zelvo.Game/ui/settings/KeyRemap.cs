using Zelvo.Engine.Core;
using Zelvo.Engine.Input;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.Theme;
using K = Zelvo.Game.Ui.Settings.SizeAndKeyTexts;

namespace Zelvo.Game.Ui.Settings;

/// <summary>
/// The "Controls" page at work: a row's button waits for the next key, which becomes the action's key (an action that
/// had it takes the old one); Escape stops waiting; a fixed key (Tab, Enter, Space, Escape) is refused with a note.
/// Every change is stored at once.
/// </summary>
public sealed class KeyRemap : Behaviour
{
    public List<(GameAction Action, Text Label)> Rows { get; } = [];

    public Text? Note;

    /// <summary>The action waiting for its key, if any.</summary>
    public GameAction? Waiting { get; private set; }

    protected override void OnEnable()
    {
        Waiting = null;
        Show();
    }

    public void Wait(GameAction action)
    {
        AudioManager.instance?.PlaySound(AudioClipType.Button);
        Waiting = action;
        App.LogExtensions.LogGameDebug(GameObject.Host.Logger, "Waiting for the key of " + action);
        Show();
    }

    /// <summary>Stops waiting; false when nothing was waiting.</summary>
    public bool Cancel()
    {
        if (Waiting is null) return false;
        Waiting = null;
        Show();
        return true;
    }

    public void Reset()
    {
        AudioManager.instance?.PlaySound(AudioClipType.Button);
        Waiting = null;
        KeyMap.Defaults.Save(GameObject.Host.Settings);
        Show();
    }

    /// <summary>The page's keys: while a row waits, the next key is its own; otherwise the focus and buttons have them.</summary>
    public bool Take(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        if (Waiting is not { } action) return false;
        if (input.KeysPressed == Key.None && input.TypedText.Length == 0) return false;
        var key = KeyBinding.FirstIn(input);
        if (key.IsNone)
        {
            // Enter and Space would press the row again; they stay what they are, and the row keeps waiting.
            if (KeyBinding.FixedIn(input)) ShowNote(K.KeptKey);
            return true;
        }
        var settings = GameObject.Host.Settings;
        KeyMap.Load(settings).With(action, key).Save(settings);
        Waiting = null;
        Show();
        return true;
    }

    private void Show()
    {
        var map = KeyMap.Load(GameObject.Host.Settings);
        foreach (var (action, label) in Rows) UiFactory.SetText(label, Waiting == action ? K.PressAKey : map[action].Label);
        ShowNote(K.FixedKeys);
    }

    private void ShowNote(UiText text)
    {
        if (Note is not null) UiFactory.SetText(Note, text);
    }
}
