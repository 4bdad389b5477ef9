/*
 * Builds anchored-position tweens that are registered with the owner's host and tagged with the
 * rect transform, so a newer tween of the same property replaces an older one on starting.
 */
using System.Numerics;
using Zelvo.Engine.Core;

namespace Zelvo.Engine.Tweens;

/// <summary>Tweens of a UI object's anchored position.</summary>
public static class RectTransformTweens
{
    public static Tween AnchoredMoveTo(this RectTransform t, Vector2 end, float duration) =>
        Tween.Create<Vector2, Vector2Math>(t.GameObject, () => t.AnchoredPosition, v => t.AnchoredPosition = v, end, duration).SetTarget(t, TweenProperty.Position);

    /// <summary>
    /// The setter rereads the position on every write and replaces X alone, so Y changes made
    /// meanwhile survive.
    /// </summary>
    public static Tween AnchoredMoveX(this RectTransform t, float x, float duration) =>
        Tween.Create<float, FloatMath>(t.GameObject, () => t.AnchoredPosition.X, v => t.AnchoredPosition = t.AnchoredPosition with { X = v }, x, duration).SetTarget(t, TweenProperty.PositionX);

    public static Tween AnchoredMoveY(this RectTransform t, float y, float duration) =>
        Tween.Create<float, FloatMath>(t.GameObject, () => t.AnchoredPosition.Y, v => t.AnchoredPosition = t.AnchoredPosition with { Y = v }, y, duration).SetTarget(t, TweenProperty.PositionY);
}
