/*
 * Builds the move, scale, rotation and path tweens of a transform. Value tweens go through Vector
 * or Scalar, which hand a getter and setter to Tween.Create; rotations and paths have their own
 * Tween classes and go through Tween.Run. Both routes register the tween at once, and the tag set
 * afterwards is still in time because it is read only when the tween starts.
 */
using System.Numerics;
using Zelvo.Engine.Core;

namespace Zelvo.Engine.Tweens;

/// <summary>Tweens of a transform's position, scale and rotation, owned by its object.</summary>
public static class TransformTweens
{
    public static Tween MoveTo(this Transform t, Vector3 end, float duration) =>
        Vector(t, TweenProperty.Position, () => t.Position, v => t.Position = v, end, duration);

    /// <summary>
    /// The setter rereads the position and replaces X alone, so a MoveY running at the same time
    /// keeps its own axis.
    /// </summary>
    public static Tween MoveX(this Transform t, float x, float duration) =>
        Scalar(t, TweenProperty.PositionX, () => t.Position.X, v => t.Position = t.Position with { X = v }, x, duration);

    public static Tween MoveY(this Transform t, float y, float duration) =>
        Scalar(t, TweenProperty.PositionY, () => t.Position.Y, v => t.Position = t.Position with { Y = v }, y, duration);

    /// <summary>
    /// Shares its tag with MoveTo and PathTo, since local and world position move the same object:
    /// whichever was made later cancels the other when it starts.
    /// </summary>
    public static Tween LocalMoveTo(this Transform t, Vector3 end, float duration) =>
        Vector(t, TweenProperty.Position, () => t.LocalPosition, v => t.LocalPosition = v, end, duration);

    public static Tween LocalMoveX(this Transform t, float x, float duration) =>
        Scalar(t, TweenProperty.PositionX, () => t.LocalPosition.X, v => t.LocalPosition = t.LocalPosition with { X = v }, x, duration);

    public static Tween LocalMoveY(this Transform t, float y, float duration) =>
        Scalar(t, TweenProperty.PositionY, () => t.LocalPosition.Y, v => t.LocalPosition = t.LocalPosition with { Y = v }, y, duration);

    public static Tween ScaleTo(this Transform t, Vector3 end, float duration) =>
        Vector(t, TweenProperty.Scale, () => t.LocalScale, v => t.LocalScale = v, end, duration);

    /// <summary>
    /// Sets the same end on all three axes, so 2 means (2, 2, 2) and not a multiple of the current
    /// scale, unless the tween is made relative.
    /// </summary>
    public static Tween ScaleTo(this Transform t, float uniform, float duration) =>
        t.ScaleTo(new Vector3(uniform), duration);

    public static Tween ScaleX(this Transform t, float x, float duration) =>
        Scalar(t, TweenProperty.ScaleX, () => t.LocalScale.X, v => t.LocalScale = t.LocalScale with { X = v }, x, duration);

    public static Tween ScaleY(this Transform t, float y, float duration) =>
        Scalar(t, TweenProperty.ScaleY, () => t.LocalScale.Y, v => t.LocalScale = t.LocalScale with { Y = v }, y, duration);

    /// <summary>Rotates to world Euler angles in degrees.</summary>
    public static Tween RotateTo(this Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Fast) =>
        Tween.Run(new RotationTween(t, local: false, euler, mode, duration)).SetTarget(t, TweenProperty.Rotation);

    /// <summary>
    /// Carries the same tag as RotateTo, so local and world turns of one transform replace each
    /// other. The angles are resolved on starting, from the local rotation at that moment.
    /// </summary>
    public static Tween LocalRotateTo(this Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Fast) =>
        Tween.Run(new RotationTween(t, local: true, euler, mode, duration)).SetTarget(t, TweenProperty.Rotation);

    /// <summary>
    /// Moves in world space from where it stands through <paramref name="points"/> joined by straight segments, at constant speed.
    /// <paramref name="subdivisions"/> splits each segment into that many equal pieces; the path stays the same.
    /// </summary>
    public static Tween PathTo(this Transform t, IReadOnlyList<Vector3> points, float duration, int subdivisions = 1) =>
        Tween.Run(new PathTween(t, points, duration, subdivisions)).SetTarget(t, TweenProperty.Position);

    /// <summary>
    /// The transform serves twice: its object owns the tween, and the transform itself is the tag's
    /// target. A new caller must pass the property its setter really writes, or tweens of the same
    /// value will not replace each other.
    /// </summary>
    private static Tween Vector(Transform t, string property, Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Tween.Create<Vector3, Vector3Math>(t.GameObject, getter, setter, end, duration).SetTarget(t, property);

    /// <summary>
    /// Tweens one axis as a plain float; the caller's setter must put back the other axes
    /// unchanged.
    /// </summary>
    private static Tween Scalar(Transform t, string property, Func<float> getter, Action<float> setter, float end, float duration) =>
        Tween.Create<float, FloatMath>(t.GameObject, getter, setter, end, duration).SetTarget(t, property);
}
