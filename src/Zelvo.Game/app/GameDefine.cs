using Zelvo.Engine.Core;
using Zelvo.Game.Puzzle;
using Zelvo.Game.Windows;

namespace Zelvo.Game.App;

/// <summary>The game scene's entry: frame rate, saved progress of every game type, then the Main window.</summary>
public sealed class GameDefine : Behaviour
{
    /// <summary>The current host's one GameDefine (each host keeps its own).</summary>
    public static GameDefine? instance
    {
        get => PerHost.Find<GameDefine>();
        set => PerHost.Put(value);
    }

    public GameTypeConfig gameTypeConfig = new();

    /// <summary>The configured pace of the game scene; 0 or below is uncapped.</summary>
    public int frameRate = GameConfig.DefaultFrameRate;

    protected override void Awake()
    {
        GameObject.Host.Services.Set(this);
    }

    protected override void Start()
    {
        // In Start, not Awake: the builder sets the configured rate after adding the component.
        GameObject.Host.Clock.TargetFrameRate = frameRate > 0 ? frameRate : -1;
        var games = gameTypeConfig.listGames;
        if (games.Count == 0)
        {
            GameObject.Host.Logger.LogGameError("GameDefine: no game types are configured; no window opens");
            return;
        }
        foreach (var game in games)
        {
            GameManager.currentGameName = game.gameName;
            GameManager.LoadDataSave();
        }
        GameManager.currentGameName = games[0].gameName;
        GameManager.gameState = GameState.SELECT_GAME;
        WindowManager.OpenWindow(WindowName.Main);
    }
}
