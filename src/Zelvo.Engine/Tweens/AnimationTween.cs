namespace Zelvo.Engine.Tweens;

/// <summary>One stretch of play of a <see cref="TweenAnimation"/>: the tween core keeps the time, the animation sets the value.</summary>
internal sealed class AnimationTween(TweenAnimation animation, float duration, bool forward) : Tween(animation.GameObject, duration)
{
    public bool Forward { get; } = forward;

    protected override void Begin(bool relative)
    {
        // From and To are the animation's own; nothing to read from the target.
    }

    protected override void Apply(float eased) => animation.ApplyValue(eased);
}
