using System.Numerics;
using Zelvo.Engine.Core;

namespace Zelvo.Engine.Tweens;

/// <summary>Euler-angle interpolation for rotation tweens and animations.</summary>
internal static class RotationPath
{
    /// <summary>The angles to interpolate towards from <paramref name="start"/> so the turn follows <paramref name="mode"/>.</summary>
    public static Vector3 ResolveEnd(Vector3 start, Vector3 end, RotateMode mode) =>
        mode == RotateMode.Fast
            ? start + new Vector3(Shortest(end.X - start.X), Shortest(end.Y - start.Y), Shortest(end.Z - start.Z))
            : end;

    public static Quaternion At(Vector3 start, Vector3 end, float eased)
    {
        if (eased == 1f)
        {
            // The end wrapped into 0..360, so 720 lands exactly where 0 would.
            return Angles.FromEuler(new Vector3(Angles.Wrap(end.X), Angles.Wrap(end.Y), Angles.Wrap(end.Z)));
        }
        return Angles.FromEuler(start + ((end - start) * eased));
    }

    /// <summary>The same turn as <paramref name="delta"/> degrees, within -180..180.</summary>
    public static float Shortest(float delta)
    {
        var d = (delta + 180f) % 360f;
        if (d < 0) d += 360f;
        return d - 180f;
    }
}
