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
        host.Scenes.Register(GameScene, _ => Scenes.GameSceneBuilder.Build(host));
        host.Scenes.LoadScene(GameScene);
    }
}
