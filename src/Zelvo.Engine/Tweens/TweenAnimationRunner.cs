using Zelvo.Engine.Routines;
using Zelvo.Engine.Time;

namespace Zelvo.Engine.Tweens;

/// <summary>The owned task that advances a <see cref="TweenAnimation"/> while it plays; the animation keeps the progress.</summary>
internal sealed class TweenAnimationRunner(TweenAnimation animation)
    : OwnedTask(animation.GameObject, animation, TaskKind.Tween, null)
{
    protected internal override void Tick(Clock clock) =>
        animation.Advance(animation.UnscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime);
}
