using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.Routines;
using Zelvo.Game.Puzzle;

namespace Zelvo.Game.Theme;

/// <summary>The cell's animations: head-marker punch, start-marker appear and the wall win wave.</summary>
public static class CellAnimations
{
    public const float StartAppearSeconds = 0.45f;
    public const float WallWinSeconds = 0.5f;
    public const float WallWinSmallest = 0.55f;

    /// <summary>Sets the scale to <paramref name="from"/> and eases it back to 1 over <paramref name="seconds"/>.</summary>
    public static IEnumerator<Wait> Punch(Transform target, float from, float seconds)
    {
        var clock = target.GameObject.Host.Clock;
        var start = clock.Time;
        target.LocalScale = new Vector3(from);
        while (true)
        {
            var t = Progress(clock.Time, start, seconds);
            target.LocalScale = new Vector3(from + ((1f - from) * OutQuad(t)));
            if (t >= 1f) yield break;
            yield return Wait.NextFrame;
        }
    }

    public static void RestartStartAppear(ZelvoBlock block)
    {
        block.StopRoutine(block.appearRoutine);
        block.appearRoutine = block.StartRoutine(StartAppear(block.startBlockDot.Transform));
    }

    /// <summary>The start marker grows from nothing with a slight overshoot.</summary>
    private static IEnumerator<Wait> StartAppear(Transform marker)
    {
        var clock = marker.GameObject.Host.Clock;
        var start = clock.Time;
        marker.LocalScale = Vector3.Zero;
        while (true)
        {
            var t = Progress(clock.Time, start, StartAppearSeconds);
            marker.LocalScale = new Vector3(OutBack(t));
            if (t >= 1f) yield break;
            yield return Wait.NextFrame;
        }
    }

    /// <summary>Restarts the wall's win animation after <paramref name="delay"/> seconds.</summary>
    public static void RestartWallWin(ZelvoBlock block, float delay)
    {
        block.StopRoutine(block.winRoutine);
        ResetLook(block);
        block.winRoutine = block.StartRoutine(WallWin(block, delay));
    }

    /// <summary>The wall tile dips and flashes the path colour, then settles back in its resting look.</summary>
    private static IEnumerator<Wait> WallWin(ZelvoBlock block, float delay)
    {
        var clock = block.GameObject.Host.Clock;
        if (delay > 0) yield return Wait.Seconds(delay);
        var wall = block.wallRender;
        var rest = wall.Color;
        var flash = Color.Lerp(rest, GameColorManager.GetColor(block.WinFlashColorType), 0.6f);
        var start = clock.Time;
        block.wallWinStartedAt = start;
        while (true)
        {
            var t = Progress(clock.Time, start, WallWinSeconds);
            var bump = MathF.Sin(t * MathF.PI);
            wall.Transform.LocalScale = new Vector3(1f - ((1f - WallWinSmallest) * bump));
            wall.Color = Color.Lerp(rest, flash, bump);
            if (t >= 1f) break;
            yield return Wait.NextFrame;
        }
        ResetLook(block);
    }

    /// <summary>The resting look: unscaled parts, the wall in its mode colour.</summary>
    public static void ResetLook(ZelvoBlock block)
    {
        block.wallRender.Transform.LocalScale = Vector3.One;
        block.startBlockDot.Transform.LocalScale = Vector3.One;
        block.FirstImage.Transform.LocalScale = Vector3.One;
        block.ChangeCellColor();
    }

    private static float Progress(double now, double start, float seconds) => (float)Math.Clamp((now - start) / seconds, 0, 1);

    private static float OutQuad(float t) => 1f - ((1f - t) * (1f - t));

    private static float OutBack(float t)
    {
        const float c1 = 1.70158f;
        const float c3 = c1 + 1f;
        var u = t - 1f;
        return 1f + (c3 * u * u * u) + (c1 * u * u);
    }
}
