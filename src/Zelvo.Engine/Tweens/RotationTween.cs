/*
 * Turns a transform by interpolating Euler angles, read on starting, in world or local space.
 */
using System.Numerics;
using Zelvo.Engine.Core;

namespace Zelvo.Engine.Tweens;

internal sealed class RotationTween(Transform target, bool local, Vector3 angles, RotateMode mode, float duration)
    : Tween(target.GameObject, duration)
{
    private Vector3 _start;
    private Vector3 _end;

    protected override void Begin(bool relative)
    {
        _start = local ? target.LocalEulerAngles : target.EulerAngles;
        // In Fast mode, 350 to 10 degrees resolves to 370, a turn of 20; landing wraps it back to
        // 10.
        _end = RotationPath.ResolveEnd(_start, relative ? _start + angles : angles, mode);
    }

    protected override void Apply(float eased)
    {
        var rotation = RotationPath.At(_start, _end, eased);
        if (local) target.LocalRotation = rotation;
        else target.Rotation = rotation;
    }
}
