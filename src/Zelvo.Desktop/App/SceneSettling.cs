using Zelvo.Engine.Hosting;
using Zelvo.Game.App;
using Zelvo.Game.Windows;

namespace Zelvo.Desktop.App;

/// <summary>
/// Whether the frame about to be drawn shows a scene that has finished loading: no scene load pending, and in the game
/// scene a window current with nothing opening, animating in or closing. A screenshot waits for this.
/// </summary>
internal static class SceneSettling
{
    /// <summary>How many frames past the requested count a screenshot waits for the scene at most.</summary>
    public const int MaxExtraFrames = 600;

    public static bool IsSettled(GameHost host)
    {
        if (host.Scenes.HasPendingLoad) return false;
        if (host.Scenes.Current.Name != GameEntry.GameScene) return true;
        return WindowManager.instance is { IsAlive: true } wm && ReferenceEquals(wm.GameObject.Host, host) && wm.IsSettled;
    }
}
