namespace Zelvo.Engine.Tweens;

internal static class Interpolate
{
    /// <summary>The value at eased progress, exactly <paramref name="from"/> at 0 and exactly <paramref name="to"/> at 1.</summary>
    public static T Between<T, TMath>(T from, T to, float eased)
        where TMath : struct, ITweenMath<T>
    {
        if (eased == 0f) return from;
        if (eased == 1f) return to;
        return TMath.Lerp(from, to, eased);
    }
}
