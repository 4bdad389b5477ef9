using System.Diagnostics;
using Zelvo.Engine.Hosting;

namespace Zelvo.Game.Tests;

/// <summary>The one wait on work outside a headless host (a server answering over HTTP), bounded by wall time.</summary>
internal static class RealTimePump
{
    /// <summary>
    /// Runs frames until the condition holds or <paramref name="realSeconds"/> of wall time ran out.
    /// <paramref name="stepClock"/> moves game time a frame per frame; without it the frames run with the clock
    /// standing, so no game timer fires while the answer is on its way.
    /// </summary>
    public static bool RunUntilReal(this HeadlessHost headless, Func<bool> condition, double realSeconds, bool stepClock = true, Action? everyFrame = null)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed.TotalSeconds < realSeconds)
        {
            if (condition()) return true;
            if (stepClock) headless.Step();
            else headless.Host.Frame();
            everyFrame?.Invoke();
            Thread.Sleep(1);
        }
        return condition();
    }
}
