using System.Numerics;

namespace Zelvo.Engine.Tweens;

internal readonly struct Vector3Math : ITweenMath<Vector3>
{
    // Unclamped, so overshooting eases (back, elastic) carry past the end.
    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + ((to - from) * t);

    public static Vector3 Add(Vector3 a, Vector3 b) => a + b;
}
