/*
 * Float arithmetic for generic tweens; Lerp stays unclamped so eases can overshoot.
 */
namespace Zelvo.Engine.Tweens;

internal readonly struct FloatMath : ITweenMath<float>
{
    public static float Lerp(float from, float to, float t) => from + ((to - from) * t);

    public static float Add(float a, float b) => a + b;
}
