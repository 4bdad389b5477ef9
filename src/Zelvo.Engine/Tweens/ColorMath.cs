/*
 * Colour arithmetic the tween core calls statically; Add sums all four channels without clamping
 * here.
 */
using Zelvo.Engine.Rendering;

namespace Zelvo.Engine.Tweens;

internal readonly struct ColorMath : ITweenMath<Color>
{
    public static Color Lerp(Color from, Color to, float t) => Color.Lerp(from, to, t);

    public static Color Add(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
}
