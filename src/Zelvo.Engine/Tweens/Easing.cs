/*
 * Turns a tween's linear progress into the eased progress its value is interpolated by. Evaluate
 * settles both ends first, then picks a formula by ease; the bounce eases share OutBounce, flipped
 * or squeezed into halves. Nothing is stored between calls, so a timeline can be sampled in any
 * order. Back and elastic curves leave 0..1 on the way.
 */
namespace Zelvo.Engine.Tweens;

/// <summary>The standard easing curves: progress in 0..1 maps to 0 at the start and exactly 1 at the end.</summary>
public static class Easing
{
    private const float BackC1 = 1.70158f;
    private const float BackC2 = BackC1 * 1.525f;
    /// <summary>
    /// One more than BackC1, so InBack's two terms differ by 1 at t = 1.
    /// </summary>
    private const float BackC3 = BackC1 + 1f;
    private const float ElasticC4 = 2f * MathF.PI / 3f;

    public static float Evaluate(Ease ease, float t)
    {
        // Exact ends, so a tween lands on its end value whatever the curve's rounding.
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        // Linear has no arm of its own and takes the default. Split arms must agree at 0.5:
        // InOutQuad nears 2 * 0.25 from below and gives 1 - 1/2 there.
        return ease switch
        {
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - ((1f - t) * (1f - t)),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - (Square(-2f * t + 2f) / 2f),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - Cube(1f - t),
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - (Cube(-2f * t + 2f) / 2f),
            Ease.InBack => (BackC3 * t * t * t) - (BackC1 * t * t),
            Ease.OutBack => 1f + (BackC3 * Cube(t - 1f)) + (BackC1 * Square(t - 1f)),
            Ease.InOutBack => t < 0.5f
                ? Square(2f * t) * (((BackC2 + 1f) * 2f * t) - BackC2) / 2f
                : ((Square(2f * t - 2f) * (((BackC2 + 1f) * (t * 2f - 2f)) + BackC2)) + 2f) / 2f,
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f,
            Ease.InElastic => -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin(((t * 10f) - 10.75f) * ElasticC4),
            Ease.OutElastic => (MathF.Pow(2f, -10f * t) * MathF.Sin(((t * 10f) - 0.75f) * ElasticC4)) + 1f,
            _ => t,
        };
    }

    private static float OutBounce(float t)
    {
        // n1 is d1 squared, so neighbouring arcs meet at 1: at t = 1 / d1 the second gives 0.25 +
        // 0.75.
        const float n1 = 7.5625f;
        const float d1 = 2.75f;
        if (t < 1f / d1) return n1 * t * t;
        if (t < 2f / d1)
        {
            t -= 1.5f / d1;
            return (n1 * t * t) + 0.75f;
        }
        if (t < 2.5f / d1)
        {
            t -= 2.25f / d1;
            return (n1 * t * t) + 0.9375f;
        }
        // At t = 1 this leaves 0.125 / d1, and 0.015625 + 0.984375 gives 1.
        t -= 2.625f / d1;
        return (n1 * t * t) + 0.984375f;
    }

    private static float Square(float x) => x * x;

    private static float Cube(float x) => x * x * x;
}
