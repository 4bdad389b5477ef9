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
    public static GameConfig? Config => PerHost.Find<RunState>()?.Config;

    public static void Start(GameHost host, GameConfig config)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(config);
        // The settings and seams below go through the game's per-host names: they must land on this host.
        host.MakeCurrent();
        host.Services.Get<RunState>().Config = config;
        Ui.Settings.TextSize.Apply(host);
        NetworkCommunication.Configure(config);
        var notchHeight = config.NotchHeight;
        AndroidHelper.CreatePlugin = () => new DesktopPlugin(notchHeight);
        CommunicationCenter.DeviceBridgeStart = AndroidHelper.Init;
        // The developer paths (level, editor) still run the server chain; the game scene decides what opens.
        host.Scenes.Register(LoadingScene, _ => LoadingSceneBuilder.Build(host, config));
        host.Scenes.Register(GameScene, _ => GameSceneBuilder.Build(host, config));
        host.Scenes.LoadScene(LoadingScene);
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
