using Zelvo.Engine.Hosting;
using Zelvo.Game.App;

namespace Zelvo.Desktop.App;

/// <summary>Whether the game scene's Main window is up and taking input.</summary>
internal static class MainScreen
{
    public const string WindowPath = "Canvas/Main";

    public static bool IsShown(GameHost host) =>
        host.Scenes.Current.Name == GameEntry.GameScene && host.Scenes.Find(WindowPath) is { ActiveInHierarchy: true };
}
