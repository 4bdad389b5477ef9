/*
 * Supplies stateless Vector2 arithmetic to generic tween interpolation.
 */
using System.Numerics;

namespace Zelvo.Engine.Tweens;

internal readonly struct Vector2Math : ITweenMath<Vector2>
{
    /// <summary>
    /// Unclamped, so easing overshoot survives: 0 to 10 at 1.1 gives 11.
    /// </summary>
    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + ((to - from) * t);

    public static Vector2 Add(Vector2 a, Vector2 b) => a + b;
}
