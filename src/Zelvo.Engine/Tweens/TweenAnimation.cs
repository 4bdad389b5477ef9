using Zelvo.Engine.Core;

namespace Zelvo.Engine.Tweens;

/// <summary>Temporary stand-in until the tween library lands.</summary>
public sealed class TweenAnimation : Behaviour
{
    public bool AutoPlay { get; set; } = true;

    public float Duration { get; set; } = 0.3f;

    public void PlayForward() { }

    public void PlayBackwards() { }

    public void Pause() { }

    public void Play() { }
}
