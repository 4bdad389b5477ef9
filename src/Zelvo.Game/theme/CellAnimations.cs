using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Tweens;
using Zelvo.Game.Puzzle;

namespace Zelvo.Game.Theme;

/// <summary>The cell's authored animations: start-marker appear, head pulse, head punch and the wall win dip.</summary>
public static class CellAnimations
{
    public const float StartAppearSeconds = 0.45f;
    public const float HeadPulseSeconds = 0.7f;
    public const float HeadPulseScale = 1.12f;

    /// <summary>One way of the wall's dip; it goes down and back up, so the whole animation takes twice this.</summary>
    public const float WallDipSeconds = 0.22f;
    public const float WallDipScale = 0.55f;

    public static TweenAnimation AddStartAppear(GameObject marker) =>
        AddScale(marker, Vector3.Zero, Vector3.One, StartAppearSeconds, Ease.OutBack, 1);

    /// <summary>A gentle endless breathing for the head marker, running while the board is shown.</summary>
    public static TweenAnimation AddHeadPulse(GameObject pulse)
    {
        var a = AddScale(pulse, Vector3.One, new Vector3(HeadPulseScale), HeadPulseSeconds, Ease.InOutSine, -1);
        a.PlayOnEnable = true;
        return a;
    }

    /// <summary>The wall tile dips and comes back: a yoyo of two loops ends exactly at scale 1, the resting look.</summary>
    public static TweenAnimation AddWallWin(GameObject wall) =>
        AddScale(wall, Vector3.One, new Vector3(WallDipScale), WallDipSeconds, Ease.InOutSine, 2);

    private static TweenAnimation AddScale(GameObject target, Vector3 from, Vector3 to, float seconds, Ease ease, int loops)
    {
        var a = target.AddComponent<TweenAnimation>();
        a.Kind = TweenAnimationKind.Scale;
        a.From = from;
        a.To = to;
        a.Duration = seconds;
        a.Ease = ease;
        a.Loops = loops;
        a.LoopType = LoopType.Yoyo;
        // Played by the board, never by a window opening.
        a.AutoPlay = false;
        return a;
    }

    /// <summary>
    /// Sets the scale to <paramref name="from"/> and tweens it back to 1. The tween belongs to <paramref name="owner"/>,
    /// which stays active while the target may be hidden, so the target never stays shrunk.
    /// </summary>
    public static void Punch(GameObject owner, Transform target, float from, float seconds)
    {
        target.LocalScale = new Vector3(from);
        Tween.To(owner, () => target.LocalScale, v => target.LocalScale = v, Vector3.One, seconds).SetEase(Ease.OutQuad).SetTarget(target, TweenProperty.Scale);
    }

    /// <summary>The resting look of a reused cell: animations back at their start, parts unscaled.</summary>
    public static void ResetLook(ZelvoBlock block)
    {
        block.ani?.Rewind();
        block.wallRender.Transform.LocalScale = Vector3.One;
        block.startBlockDot.Transform.LocalScale = Vector3.One;
        block.FirstImage.Transform.LocalScale = Vector3.One;
    }
}
