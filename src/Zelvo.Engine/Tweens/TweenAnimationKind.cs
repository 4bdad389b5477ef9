namespace Zelvo.Engine.Tweens;

/// <summary>What a <see cref="TweenAnimation"/> animates on its object.</summary>
public enum TweenAnimationKind
{
    Move,
    LocalMove,
    AnchoredMove,
    Scale,
    Rotate,
    LocalRotate,

    /// <summary>The object's canvas group alpha, else the alpha of its colour target.</summary>
    Fade,
    Color,
}
