using Zelvo.Engine.Hosting;
using Zelvo.Game.App;
using Zelvo.Game.Puzzle;
using Zelvo.Game.Ui;
using Zelvo.Game.Windows;

namespace Zelvo.Game.Rewards;

/// <summary>
/// The way back from a reward window opened over the home screen or a running game: to the game when one is on,
/// else home with the wheel's face shown again and the reward window closed.
/// </summary>
public static class RewardWindowExit
{
    public static void BackToMain(GameHost host, WindowName window)
    {
        AudioManager.instance?.PlaySound(AudioClipType.Button);
        if (GameManager.gameState is GameState.PLAYING or GameState.PAUSING)
        {
            GameManager.gameState = GameState.PLAYING;
            WindowManager.OpenWindow(WindowName.GW_GAME_PLAY);
            return;
        }
        GameManager.gameState = GameState.SELECT_GAME;
        WindowManager.OpenWindow(WindowName.Main);
        WindowManager.instance?.CloseObj(window);
    }
}
