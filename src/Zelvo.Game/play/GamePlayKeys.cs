using System.Numerics;
using Microsoft.Extensions.Logging;
using Zelvo.Engine.Core;
using Zelvo.Engine.Input;
using Zelvo.Game.Puzzle;

namespace Zelvo.Game.Play;

/// <summary>
/// The game screen's own keys while it is the top layer: the arrows draw the line from its head or step back along
/// it, Backspace and Ctrl+Z take back the last cell, Escape asks whether to leave the level. The letters R, H, L and B are the tool
/// buttons' shortcuts; a popup over the board is a layer of its own and takes the keys instead.
/// </summary>
public sealed class GamePlayKeys : Component
{
    public GW_GAME_PLAY? screen;

    /// <summary>True when the keys of this frame were the board's (an arrow or a take-back), moved or not.</summary>
    public bool Take(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        const Key boardKeys = Key.Left | Key.Right | Key.Up | Key.Down | Key.Backspace | Key.Undo;
        if ((input.KeysPressed & boardKeys) == 0) return false;
        if (ZelvoGameplayControl.instance is not { } board) return true;
        var moved = false;
        if (input.WasPressed(Key.Left)) moved |= board.StepFromHead(-Vector2.UnitX);
        if (input.WasPressed(Key.Right)) moved |= board.StepFromHead(Vector2.UnitX);
        if (input.WasPressed(Key.Up)) moved |= board.StepFromHead(Vector2.UnitY);
        if (input.WasPressed(Key.Down)) moved |= board.StepFromHead(-Vector2.UnitY);
        if (input.WasPressed(Key.Backspace) || input.WasPressed(Key.Undo)) moved |= board.TakeBackLast();
        var log = GameObject.Host.Logger;
        if (moved && log.IsEnabled(LogLevel.Debug)) log.LogDebug("Keyboard: the head is at {Cell}", board.currentBlock?.Name);
        return true;
    }

    public void Escape() => screen?.AskToLeave();
}
