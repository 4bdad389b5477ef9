using System.Numerics;
using Microsoft.Extensions.Logging;
using Zelvo.Engine.Core;
using Zelvo.Engine.Input;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.App;
using Zelvo.Game.Home;
using Zelvo.Game.Theme;
using Zelvo.Game.Ui;

namespace Zelvo.Game.Windows;

/// <summary>
/// The one owner of the keyboard. Keys go to the top layer the player sees (<see cref="KeyLayers.Top"/>: a window, a
/// popup or dialog, a full-window ad) and to nothing under it. In that layer: its own keys first (the board's arrows),
/// then Tab and Shift+Tab move the focus ring in reading order and the arrows move it to the nearest control that way;
/// Enter or Space presses the focused control, and Enter with nothing focused the layer's main button; a letter presses
/// the button that carries it as a shortcut; Escape does the layer's own escape, else presses its close button, else
/// takes a window back (on Main: the quit question). A window that is closing takes no keys: they go to the one below.
/// </summary>
public sealed class WindowKeys : Behaviour
{
    // Main buttons of screens whose builders mark none: the start on Main, the next level in the win popup.
    private static readonly string[] s_mainButtonNames = ["StartButton", "NextButton"];

    // Canvas units an arrow scrolls a list without controls: about one row of text.
    private const float ScrollStep = 150;

    private readonly List<Selectable> _controls = [];
    private readonly List<Rect> _rects = [];
    private readonly List<int> _order = [];
    private readonly List<KeyScope> _covered = [];
    private readonly List<ScrollRect> _scrolls = [];
    private GameObject? _quitConfirm;
    private FocusRing? _ring;
    private KeyScope? _layer;

    /// <summary>The quit question, made on first use; null until Escape was pressed on Main.</summary>
    public GameObject? QuitConfirm => _quitConfirm;

    /// <summary>The control a key would press, shown by the ring; null until Tab or an arrow set it.</summary>
    public Selectable? Focused { get; private set; }

    /// <summary>The layer that had the keys last frame.</summary>
    public KeyScope? Layer => _layer;

    protected override void Update()
    {
        var host = GameObject.Host;
        var input = host.Input;
        if (input.PrimaryPressed) Unfocus();
        var keys = input.KeysPressed;
        var typed = input.TypedText;
        // Without keys the layers are looked at only while a ring shows or a covered layer waits to get its focus back.
        if (keys == Key.None && typed.Length == 0 && Focused is null && _covered.Count == 0) return;
        var wm = WindowManager.instance;
        if (wm is null || !wm.IsAlive) return;
        var layer = KeyLayers.Top(host);
        Follow(layer);
        if (layer is null || (keys == Key.None && typed.Length == 0)) return;
        var log = host.Logger;
        if (log.IsEnabled(LogLevel.Debug)) log.LogDebug("Keys {Keys} to {Layer}", keys, layer.GameObject.Name);
        // A text field being edited keeps its keys; Tab leaves it.
        if (host.Pointer.EventSystem.CurrentSelected?.GetComponent<InputField>() is { IsEditing: true } && (keys & (Key.Tab | Key.BackTab)) == 0) return;
        if (input.WasPressed(Key.Escape))
        {
            Escape(wm, layer);
            return;
        }
        if (layer.EscapeOnly) return;
        if (layer.Keys?.Invoke(input) == true) return;
        if (input.WasPressed(Key.Tab) || input.WasPressed(Key.BackTab)) Step(layer, input.WasPressed(Key.BackTab) ? -1 : 1);
        else if (Arrow(input) is { } direction) Move(layer, direction);
        else if (input.WasPressed(Key.Enter) || input.WasPressed(Key.Space)) Press(layer, input.WasPressed(Key.Enter));
        else if (typed.Length > 0) Shortcut(layer, typed[0]);
    }

    // A new top layer takes the focus it had when it was covered; the one it covers keeps its own for later. A layer
    // that closed forgets it: a window opened again starts with no focus, so Enter presses its main button.
    private void Follow(KeyScope? layer)
    {
        if (ReferenceEquals(layer, _layer))
        {
            if (Focused is not null && (layer is null || !KeyLayers.Holds(layer, Focused))) Unfocus();
            return;
        }
        if (_layer is { IsAlive: true, Closing: false } covered && covered.GameObject.ActiveInHierarchy && Focused is not null)
        {
            covered.LastFocus = Focused;
            if (!_covered.Contains(covered)) _covered.Add(covered);
        }
        _layer = layer;
        var restored = layer?.LastFocus;
        if (layer is not null)
        {
            layer.LastFocus = null;
            _covered.Remove(layer);
        }
        _covered.RemoveAll(static l => !l.IsAlive || !l.GameObject.ActiveInHierarchy);
        if (restored is not null && layer is not null && KeyLayers.Holds(layer, restored)) Focus(restored);
        else Unfocus();
    }

    private void Escape(WindowManager wm, KeyScope layer)
    {
        if (layer.Escape is { } escape)
        {
            escape();
            return;
        }
        KeyLayers.Controls(layer, _controls, interactableOnly: false);
        if (Last(KeyRole.Close) is { } close)
        {
            // A close that is switched off (the wheel while it spins) keeps the layer where it is.
            if (close.IsInteractable) Click(close);
            return;
        }
        if (wm.listWindows.Find(w => ReferenceEquals(w.obj, layer.GameObject)) is not { } window) return;
        if (window.name == WindowName.Main) AskToQuit();
        else if (window.name != WindowName.GW_GAME_PLAY) wm.BackToMain();
    }

    private void Press(KeyScope layer, bool enter)
    {
        if (Focused is { } focused)
        {
            Click(focused);
            return;
        }
        if (!enter) return;
        KeyLayers.Controls(layer, _controls);
        if (Last(KeyRole.Main) is { } main) Click(main);
    }

    private void Shortcut(KeyScope layer, char typed)
    {
        var key = char.ToLowerInvariant(typed);
        KeyLayers.Controls(layer, _controls);
        for (var i = _controls.Count - 1; i >= 0; i--)
        {
            if (_controls[i].GameObject.GetComponent<KeyTarget>() is { Shortcut: var s } && s != '\0' && s == key)
            {
                Click(_controls[i]);
                return;
            }
        }
    }

    private void Step(KeyScope layer, int by)
    {
        if (!Reachable(layer)) return;
        FocusOrder.Reading(_rects, _order);
        var at = Focused is null ? -1 : _order.IndexOf(_controls.IndexOf(Focused));
        var next = at < 0 ? (by > 0 ? 0 : _order.Count - 1) : (at + by + _order.Count) % _order.Count;
        Focus(_controls[_order[next]]);
        var log = GameObject.Host.Logger;
        if (log.IsEnabled(LogLevel.Debug)) log.LogDebug("Focus {Place} of {Count}", next + 1, _order.Count);
    }

    private void Move(KeyScope layer, Vector2 direction)
    {
        if (!Reachable(layer)) return;
        var from = Focused is null ? -1 : _controls.IndexOf(Focused);
        if (from < 0)
        {
            // The first arrow shows where focus starts: the main button, else the first control in reading order.
            var main = Last(KeyRole.Main);
            FocusOrder.Reading(_rects, _order);
            Focus(main ?? _controls[_order[0]]);
            return;
        }
        var next = FocusOrder.Nearest(_rects, from, direction);
        if (next >= 0) Focus(_controls[next]);
        else if (direction.Y != 0) ScrollLayer(layer, direction.Y);
    }

    // Up or Down past the last control scrolls the layer's list (a page of text rows with nothing to press).
    private void ScrollLayer(KeyScope layer, float up)
    {
        _scrolls.Clear();
        layer.GameObject.GetComponentsInChildren(_scrolls, includeInactive: false);
        foreach (var scroll in _scrolls)
        {
            if (!scroll.CanScrollVertically) continue;
            scroll.ScrollBy(new Vector2(0, -up * ScrollStep));
            return;
        }
    }

    // The layer's reachable controls and their rectangles; false when it has none.
    private bool Reachable(KeyScope layer)
    {
        KeyLayers.Controls(layer, _controls);
        _controls.RemoveAll(static c => c.GameObject.GetComponent<KeyTarget>() is { Skip: true });
        _rects.Clear();
        foreach (var control in _controls) _rects.Add(control.GameObject.RectTransform.WorldRect);
        return _controls.Count > 0;
    }

    private void Focus(Selectable control)
    {
        Focused = control;
        if (control.GameObject.GetComponentInParent<ScrollRect>() is { } scroll) scroll.Reveal(control.GameObject.RectTransform);
        if (control is InputField) GameObject.Host.Pointer.EventSystem.SetSelected(control.GameObject);
        else if (GameObject.Host.Pointer.EventSystem.CurrentSelected?.GetComponent<InputField>() is not null) GameObject.Host.Pointer.EventSystem.SetSelected(null);
        _ring ??= FocusRing.Create(GameObject.Host);
        _ring.Show(control);
        var log = GameObject.Host.Logger;
        if (log.IsEnabled(LogLevel.Debug)) log.LogDebug("Focus on {Control} in {Layer}", control.GameObject.Name, _layer?.GameObject.Name);
    }

    private void Unfocus()
    {
        Focused = null;
        _ring?.Hide();
    }

    private static void Click(Selectable control)
    {
        if (!control.IsInteractable) return;
        if (control is Button button) button.OnClick.Invoke();
        else control.GameObject.Host.Pointer.EventSystem.SetSelected(control.GameObject);
    }

    private Selectable? Last(KeyRole role)
    {
        for (var i = _controls.Count - 1; i >= 0; i--)
        {
            var control = _controls[i];
            if (control.GameObject.GetComponent<KeyTarget>() is { Role: var r } && r != KeyRole.None)
            {
                if (r == role) return control;
            }
            else if (role == KeyRole.Main && Array.IndexOf(s_mainButtonNames, control.GameObject.Name) >= 0)
            {
                return control;
            }
        }
        return null;
    }

    private static Vector2? Arrow(InputState input)
    {
        if (input.WasPressed(Key.Left)) return -Vector2.UnitX;
        if (input.WasPressed(Key.Right)) return Vector2.UnitX;
        if (input.WasPressed(Key.Up)) return Vector2.UnitY;
        if (input.WasPressed(Key.Down)) return -Vector2.UnitY;
        return null;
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
}
