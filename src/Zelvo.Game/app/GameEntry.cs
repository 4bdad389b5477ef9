using Zelvo.Engine.Hosting;

namespace Zelvo.Game.App;

/// <summary>Installs the game's scenes on a host and loads the first one.</summary>
public static class GameEntry
{
    public const string LoadingScene = "scn_loading";
    public const string GameScene = "scn_game";

    public static void Start(GameHost host, GameConfig config)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(config);
        Net.NetworkCommunication.Configure(config);
        host.Scenes.Register(GameScene, _ => Scenes.GameSceneBuilder.Build(host, config));
        host.Scenes.LoadScene(GameScene);
    }

    /// <summary>Call when the window closes: a level-editor board prints its drawn path as a level line.</summary>
    public static void Shutdown(TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(output);
        var board = Puzzle.ZelvoGameplayControl.instance;
        if (board is null || !board.isLevelEditor) return;
        var line = board.LevelEditorLine();
        output.WriteLine(line.Length > 0 ? line : "Level editor: no path was drawn");
    }
}
