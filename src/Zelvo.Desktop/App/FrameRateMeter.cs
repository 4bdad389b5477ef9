using System.Diagnostics;
using Microsoft.Extensions.Logging;
using Zelvo.Engine.Hosting;
using Zelvo.Game.App;
using Zelvo.Game.Windows;

namespace Zelvo.Desktop.App;

/// <summary>
/// The frame rate of the settled screen the run was started for, without the start-up and the first frames after it:
/// Main, or the game screen when a level was asked for. The frame benchmark (tools/frame-rate.sh) reads its line.
/// </summary>
internal sealed class FrameRateMeter(bool levelAsked)
{
    /// <summary>Frames left out after the screen settled: the board's entrance and the first uploads.</summary>
    public const int WarmFrames = 60;

    private int _warm;
    private long _startedAt;

    /// <summary>The frames counted so far.</summary>
    public long Counted { get; private set; }

    public void Count(GameHost host)
    {
        if (_startedAt != 0)
        {
            Counted++;
            return;
        }
        if (!SceneSettling.IsSettled(host) || host.Scenes.Current.Name != GameEntry.GameScene) return;
        var current = WindowManager.instance?.openingWindow?.name;
        if (current != (levelAsked ? WindowName.GW_GAME_PLAY : WindowName.Main)) return;
        if (++_warm >= WarmFrames) _startedAt = Stopwatch.GetTimestamp();
    }

    public void Report(ILogger log, int width, int height)
    {
        if (Counted == 0) return;
        var seconds = Stopwatch.GetElapsedTime(_startedAt).TotalSeconds;
        log.LogInformation("Settled frames at {Width}x{Height}: {Frames} in {Seconds:0.00} s ({Rate:0.0} fps)",
            width, height, Counted, seconds, Counted / Math.Max(seconds, 1e-6));
    }
}
