using Zelvo.Engine.Hosting;
using Zelvo.Game.Net;
using Zelvo.Game.Platform;
using Zelvo.Game.Scenes;

namespace Zelvo.Game.App;

/// <summary>Installs the game's scenes on a host and loads the loading scene first.</summary>
public static class GameEntry
{
    public const string LoadingScene = "scn_loading";
    public const string GameScene = "scn_game";

    /// <summary>The settings of the running game; the game scene reads the developer paths (level, editor) here.</summary>
    public static GameConfig? Config { get; private set; }

    public static void Start(GameHost host, GameConfig config)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(config);
        Config = config;
        NetworkCommunication.Configure(config);
        var notchHeight = config.NotchHeight;
        AndroidHelper.CreatePlugin = () => new DesktopPlugin(notchHeight);
        CommunicationCenter.DeviceBridgeStart = AndroidHelper.Init;
        // The developer paths (level, editor) still run the server chain; the game scene decides what opens.
        host.Scenes.Register(LoadingScene, _ => LoadingSceneBuilder.Build(host, config));
        host.Scenes.Register(GameScene, _ => GameSceneBuilder.Build(host));
        host.Scenes.LoadScene(LoadingScene);
    }
}
