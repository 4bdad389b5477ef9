using Zelvo.Engine.Rendering;

namespace Zelvo.Engine.Tweens;

/// <summary>Two colours tweened together, such as a line's start and end colours.</summary>
internal readonly struct ColorPairMath : ITweenMath<(Color First, Color Second)>
{
    public static (Color First, Color Second) Lerp((Color First, Color Second) from, (Color First, Color Second) to, float t) =>
        (Color.Lerp(from.First, to.First, t), Color.Lerp(from.Second, to.Second, t));

    public static (Color First, Color Second) Add((Color First, Color Second) a, (Color First, Color Second) b) =>
        (ColorMath.Add(a.First, b.First), ColorMath.Add(a.Second, b.Second));
}
