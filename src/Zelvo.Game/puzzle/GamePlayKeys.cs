using Zelvo.Engine.Core;
using Zelvo.Engine.Input;

namespace Zelvo.Game.Puzzle;

/// <summary>Keys of the game screen for desktop play: R restart, H hint, L next colour mode, B block style, Escape back to Main.</summary>
public sealed class GamePlayKeys : Behaviour
{
    public GW_GAME_PLAY? screen;

    protected override void Update()
    {
        if (screen is null) return;
        var input = GameObject.Host.Input;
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
                    if (GameManager.gameState == GameState.PLAYING) screen.Hint();
                    break;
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
