/*
 * Prepares the game scene: Awake publishes the instance and sets the frame rate, then Start loads
 * saved data for each configured game type and opens the Main window.
 */
using Zelvo.Engine.Core;
using Zelvo.Game.Puzzle;

namespace Zelvo.Game.App;

/// <summary>The game scene's entry: frame rate, saved progress of every game type, then the Main window.</summary>
public sealed class GameDefine : Behaviour
{
    public static GameDefine? instance;

    public GameTypeConfig gameTypeConfig = new();

    protected override void Awake()
    {
        instance = this;
        GameObject.Host.Clock.TargetFrameRate = 60;
    }

    protected override void Start()
    {
        var games = gameTypeConfig.listGames;
        if (games.Count == 0)
        {
            GameObject.Host.Logger.LogGameError("GameDefine: no game types are configured; no window opens");
            return;
        }
        foreach (var game in games)
        {
            // LoadDataSave takes no argument, so the current name must be set before each call.
            GameManager.currentGameName = game.gameName;
            GameManager.LoadDataSave();
        }
        // The loop leaves the last game selected, so the first is put back.
        GameManager.currentGameName = games[0].gameName;
        GameManager.gameState = GameState.SELECT_GAME;
        WindowManager.OpenWindow(WindowName.Main);
    }
}
