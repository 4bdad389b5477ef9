using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Tweens;
using Zelvo.Game.Puzzle;
using Zelvo.Game.Theme;

namespace Zelvo.Game.Play;

/// <summary>A tutorial pointer's gentle breathing while it is shown; it stands still when motion is reduced.</summary>
public sealed class GuidePulse : Behaviour
{
    public float scale = 1.08f;
    public float seconds = 0.6f;

    protected override void OnEnable()
    {
        Transform.LocalScale = Vector3.One;
        if (Motion.IsReduced(GameObject.Host)) return;
        Transform.ScaleTo(new Vector3(scale, scale, 1), seconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }
}
