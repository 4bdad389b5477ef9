using Zelvo.Engine.Core;
using Zelvo.Engine.Input;
using Zelvo.Game.Puzzle;

namespace Zelvo.Game.Play;

/// <summary>
/// Keys of the game screen for desktop play: R restart, H hint popup, L next colour mode, B block style, Escape back to
/// Main. They act only on a board in play, as the buttons do: a popup covers the buttons, so it takes the keys too
/// (Escape closes the hint popup).
/// </summary>
public sealed class GamePlayKeys : Behaviour
{
    public GW_GAME_PLAY? screen;

    protected override void Update()
    {
        if (screen is null) return;
        var input = GameObject.Host.Input;
        if (screen.popupHint is { ActiveSelf: true } hint)
        {
            if (input.WasPressed(Key.Escape)) hint.GetComponent<PopupHint>()?.Close();
            return;
        }
        if (screen.popupWin is { ActiveSelf: true }) return;
        if (input.WasPressed(Key.Escape))
        {
            screen.Menu();
            return;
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
