using Zelvo.Engine.Core;
using Zelvo.Engine.Input;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.Ui;

namespace Zelvo.Game.App;

/// <summary>
/// Escape and Enter for every window. Escape presses the top close button; without one it leaves the window for
/// Main, and on Main it asks whether to quit. Enter presses the top main button. The game screen's own keys
/// (<see cref="Play.GamePlayKeys"/>) keep Escape there. "Top" is the last one drawn among the active buttons.
/// </summary>
public sealed class WindowKeys : Behaviour
{
    // Main buttons of screens whose builders mark none: the start on Main, the next level in the win popup.
    private static readonly string[] s_mainButtonNames = ["StartButton", "NextButton"];

    private readonly List<Button> _buttons = [];
    private GameObject? _quitConfirm;

    protected override void Update()
    {
        var input = GameObject.Host.Input;
        var escape = input.WasPressed(Key.Escape);
        var enter = input.WasPressed(Key.Enter);
        if (!escape && !enter) return;
        var wm = WindowManager.instance;
        if (wm is null || !wm.IsAlive) return;
        var current = wm.openingWindow?.name;
        if (escape) Escape(wm, current);
        else if (TopButton(KeyRole.Main) is { } main) main.OnClick.Invoke();
    }

    /// <summary>The quit question, made on first use; null until Escape was pressed on Main.</summary>
    public GameObject? QuitConfirm => _quitConfirm;

    private void Escape(WindowManager wm, WindowName? current)
    {
        if (current == WindowName.GW_GAME_PLAY) return;
        if (TopButton(KeyRole.Close) is { } close)
        {
            close.OnClick.Invoke();
            return;
        }
        if (current is null or WindowName.Main) AskToQuit();
        else wm.BackToMain();
    }

    private void AskToQuit()
    {
        if (_quitConfirm is null || !_quitConfirm.IsAlive)
        {
            var canvas = GameObject.Host.Scenes.Find("Canvas");
            if (canvas is null) return;
            _quitConfirm = QuitConfirmBuilder.Build(canvas.Transform);
        }
        _quitConfirm.Transform.SetAsLastSibling();
        _quitConfirm.SetActive(true);
    }

    private Button? TopButton(KeyRole role)
    {
        Button? top = null;
        foreach (var root in GameObject.Host.Scenes.Current.RootObjects) top = LastIn(root, role) ?? top;
        foreach (var root in GameObject.Host.Scenes.Kept.RootObjects) top = LastIn(root, role) ?? top;
        return top;
    }

    private Button? LastIn(GameObject root, KeyRole role)
    {
        if (!root.ActiveInHierarchy) return null;
        _buttons.Clear();
        root.GetComponentsInChildren(_buttons, includeInactive: false);
        for (var i = _buttons.Count - 1; i >= 0; i--)
        {
            var button = _buttons[i];
            if (button.IsInteractable && Plays(button, role)) return button;
        }
        return null;
    }

    private static bool Plays(Button button, KeyRole role)
    {
        if (button.GameObject.GetComponent<KeyTarget>() is { } target) return target.Role == role;
        return role == KeyRole.Main && Array.IndexOf(s_mainButtonNames, button.GameObject.Name) >= 0;
    }
}
