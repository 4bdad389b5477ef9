using Zelvo.Engine.Core;
using Zelvo.Engine.Input;
using Zelvo.Engine.UI.Widgets;

namespace Zelvo.Game.Ui;

/// <summary>
/// A layer that owns the keys while it is the top one the player sees: a window, a popup, a dialog, a full-window ad.
/// Nothing under it hears a key. Keys reach its controls only, not those of a layer inside it.
/// </summary>
public sealed class KeyScope : Component
{
    /// <summary>Other roots whose controls belong to this layer (the header over Main and the game screen).</summary>
    public List<Transform> Also { get; } = [];

    /// <summary>Keys the layer handles before focus and shortcuts (the board's arrows); true when it took this frame's keys.</summary>
    public Func<InputState, bool>? Keys { get; set; }

    /// <summary>What Escape does here; without it Escape presses the close button, or takes a window back.</summary>
    public Action? Escape { get; set; }

    /// <summary>Only Escape reaches this layer; every other key is swallowed (a video that plays).</summary>
    public bool EscapeOnly { get; set; }

    /// <summary>Set while the window rewinds to close: it takes no more keys, the layer below does.</summary>
    public bool Closing { get; set; }

    /// <summary>The control that had the focus when a layer above covered this one, given back when it is on top again.</summary>
    public Selectable? LastFocus { get; set; }

    /// <summary>The layer on this object, made on first use.</summary>
    public static KeyScope On(GameObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        return go.GetComponent<KeyScope>() ?? go.AddComponent<KeyScope>();
    }
}
