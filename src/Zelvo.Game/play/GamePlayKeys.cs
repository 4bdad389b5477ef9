using System.Numerics;
using Microsoft.Extensions.Logging;
using Zelvo.Engine.Core;
using Zelvo.Engine.Input;
using Zelvo.Game.App;
using Zelvo.Game.Puzzle;

namespace Zelvo.Game.Play;

/// <summary>
/// Keys of the game screen for desktop play: R restart, H hint popup, L next colour mode, B block style, Escape back to
/// Main; the arrows draw the line from its head or step back along it, Backspace and Ctrl+Z take back the last cell.
/// They act only on a board in play with the game screen on top, as the buttons do: a popup covers the buttons, so it
/// takes the keys too (Escape closes the hint popup).
/// </summary>
public sealed class GamePlayKeys : Behaviour
{
    public GW_GAME_PLAY? screen;

    protected override void Update()
    {
        if (screen is null || WindowManager.instance?.openingWindow?.name != WindowName.GW_GAME_PLAY) return;
        var input = GameObject.Host.Input;
        if (screen.popupHint is { ActiveSelf: true } hint)
        {
            if (input.WasPressed(Key.Escape)) hint.GetComponent<PopupHint>()?.Close();
            return;
        }
        if (screen.popupWin is { ActiveSelf: true }) return;
        if (input.WasPressed(Key.Escape))
        {
            screen.AskToLeave();
            return;
        }
        if (ZelvoGameplayControl.instance is { } board)
        {
            var moved = false;
            if (input.WasPressed(Key.Left)) moved |= board.StepFromHead(-Vector2.UnitX);
            if (input.WasPressed(Key.Right)) moved |= board.StepFromHead(Vector2.UnitX);
            if (input.WasPressed(Key.Up)) moved |= board.StepFromHead(Vector2.UnitY);
            if (input.WasPressed(Key.Down)) moved |= board.StepFromHead(-Vector2.UnitY);
            if (input.WasPressed(Key.Backspace) || input.WasPressed(Key.Undo)) moved |= board.TakeBackLast();
            var log = GameObject.Host.Logger;
            if (moved && log.IsEnabled(LogLevel.Debug)) log.LogDebug("Keyboard: the head is at {Cell}", board.currentBlock?.Name);
        }
        var typed = input.TypedText;
        for (var i = 0; i < typed.Length; i++)
        {
            switch (char.ToLowerInvariant(typed[i]))
            {
                case 'r':
                    screen.Restart();
                    break;
                case 'h':
                    screen.ShowHintPoupup();
                    return;
                case 'l':
                    GameColorManager.instance?.ChangeColor();
                    break;
                case 'b':
                    screen.ChangeBlockImage();
                    break;
            }
        }
    }
}
