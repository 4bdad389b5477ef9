/*
 * Builds tweens that read a colour or alpha when they start and write it back through a setter as
 * they advance. Tween.Create registers each with the owner's host, and SetTarget then tags it with
 * the target and a property, so a newer tween with the same tag cancels the older one when it
 * starts.
 */
using Zelvo.Engine.Rendering;
using Zelvo.Engine.UI;
using Zelvo.Engine.World;

namespace Zelvo.Engine.Tweens;

/// <summary>Colour and alpha tweens of sprites, widgets, lines and canvas groups.</summary>
public static class ColorTweens
{
    public static Tween ColorTo(this IColorTarget target, Color end, float duration) =>
        Tween.Create<Color, ColorMath>(target.GameObject, () => target.Color, c => target.Color = c, end, duration).SetTarget(target, TweenProperty.Color);

    /// <summary>Tweens the alpha only; the other channels stay free for other changes.</summary>
    public static Tween FadeTo(this IColorTarget target, float alpha, float duration) =>
        Alpha(target.GameObject, target, () => target.Color.A, a => target.Color = target.Color.WithAlpha(a), alpha, duration);

    public static Tween FadeTo(this CanvasGroup group, float alpha, float duration) =>
        Alpha(group.GameObject, group, () => group.Alpha, a => group.Alpha = a, alpha, duration);

    /// <summary>
    /// One tween drives both colours as a pair: two tweens tagged with the same line and property
    /// would cancel each other.
    /// </summary>
    public static Tween ColorTo(this LineRenderer line, Color start, Color end, float duration) =>
        Tween.Create<(Color First, Color Second), ColorPairMath>(
            line.GameObject,
            () => (line.StartColor, line.EndColor),
            p =>
            {
                line.StartColor = p.First;
                line.EndColor = p.Second;
            },
            (start, end),
            duration).SetTarget(line, TweenProperty.Color);

    /// <summary>Fades both ends of the line to one alpha, starting from the start colour's alpha.</summary>
    public static Tween FadeTo(this LineRenderer line, float alpha, float duration) =>
        Alpha(
            line.GameObject,
            line,
            () => line.StartColor.A,
            a =>
            {
                // Each end keeps its own red, green and blue but takes the same alpha. With alphas
                // 1 and 0.2, the far end leaves 0.2 on the first write and follows the start.
                line.StartColor = line.StartColor.WithAlpha(a);
                line.EndColor = line.EndColor.WithAlpha(a);
            },
            alpha,
            duration);

    /// <summary>
    /// The owner decides the tween's lifetime, while the target is compared by reference to find
    /// older tweens to replace.
    /// </summary>
    private static Tween Alpha(Core.GameObject owner, object target, Func<float> getter, Action<float> setter, float alpha, float duration) =>
        Tween.Create<float, FloatMath>(owner, getter, setter, alpha, duration).SetTarget(target, TweenProperty.Alpha);
}
