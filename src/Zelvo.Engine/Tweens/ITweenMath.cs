namespace Zelvo.Engine.Tweens;

/// <summary>Arithmetic a tweened value type needs; implemented by structs so calls are resolved without boxing.</summary>
internal interface ITweenMath<T>
{
    static abstract T Lerp(T from, T to, float t);

    static abstract T Add(T a, T b);
}
