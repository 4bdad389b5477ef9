using System.Numerics;
using Microsoft.Extensions.Logging;
using Zelvo.Engine.Core;
using Zelvo.Engine.Input;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.Puzzle;
using Zelvo.Game.Theme;
using Zelvo.Game.Ui;

namespace Zelvo.Game.Play;

/// <summary>
/// The game screen's own keys while it is the top layer, as the player's <see cref="KeyMap"/> sets them (by default
/// the arrows draw the line from its head or step back along it, Backspace takes back the last cell, R, H, L and B press
/// the tool buttons); Ctrl+Z always takes back too, and Escape asks whether to leave the level. A popup over the board
/// is a layer of its own and takes the keys instead. The tools' key caps show the map each time the screen opens.
/// </summary>
public sealed class GamePlayKeys : Behaviour
{
    private static readonly (GameAction Action, Vector2 Way)[] s_moves =
    [
        (GameAction.MoveLeft, -Vector2.UnitX), (GameAction.MoveRight, Vector2.UnitX), (GameAction.MoveUp, Vector2.UnitY), (GameAction.MoveDown, -Vector2.UnitY),
    ];

    private static readonly GameAction[] s_toolActions = [GameAction.Restart, GameAction.Hint, GameAction.Colours, GameAction.CellStyle];

    private string? _stored;
    private KeyMap _map = KeyMap.Defaults;

    public GW_GAME_PLAY? screen;

    /// <summary>The tool buttons in the order restart, hint, colours, cell style.</summary>
    public Button[] Tools { get; set; } = [];

    protected override void OnEnable() => ShowKeys();

    /// <summary>True when the keys of this frame were the board's (a move, a take-back or a tool), moved or not.</summary>
    public bool Take(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        if (input.KeysPressed == Key.None && input.TypedText.Length == 0) return false;
        var map = Map();
        for (var i = 0; i < s_toolActions.Length && i < Tools.Length; i++)
        {
            if (!map[s_toolActions[i]].PressedIn(input)) continue;
            if (Tools[i].IsInteractable && Tools[i].GameObject.ActiveInHierarchy) Tools[i].OnClick.Invoke();
            return true;
        }
        var took = input.WasPressed(Key.Undo) || map[GameAction.TakeBack].PressedIn(input);
        foreach (var (action, _) in s_moves) took |= map[action].PressedIn(input);
        if (!took) return false;
        if (ZelvoGameplayControl.instance is not { } board) return true;
        var moved = false;
        foreach (var (action, way) in s_moves)
        {
            if (map[action].PressedIn(input)) moved |= board.StepFromHead(way);
        }
        if (input.WasPressed(Key.Undo) || map[GameAction.TakeBack].PressedIn(input)) moved |= board.TakeBackLast();
        var log = GameObject.Host.Logger;
        if (moved && log.IsEnabled(LogLevel.Debug)) log.LogDebug("Keyboard: the head is at {Cell}", board.currentBlock?.Name);
        return true;
    }

    public void Escape() => screen?.AskToLeave();

    // The stored map, read again only when the stored text changed (Settings may have been open in between).
    private KeyMap Map()
    {
        var stored = GameObject.Host.Settings.GetString(KeyMap.SettingsKey, "");
        if (!string.Equals(stored, _stored, StringComparison.Ordinal))
        {
            _stored = stored;
            _map = KeyMap.Parse(stored);
        }
        return _map;
    }

    private void ShowKeys()
    {
        var map = Map();
        for (var i = 0; i < s_toolActions.Length && i < Tools.Length; i++)
        {
            var key = map[s_toolActions[i]].Label;
            for (var look = 0; look < Tools[i].Transform.ChildCount; look++) UiFactory.RelabelKeyBadge(Tools[i].Transform.GetChild(look), key);
        }
    }
}
