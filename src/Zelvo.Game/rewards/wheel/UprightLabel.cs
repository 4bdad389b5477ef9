using System.Numerics;
using Zelvo.Engine.Core;

namespace Zelvo.Game.Rewards.Wheel;

/// <summary>
/// Keeps a label level while its parent turns: text is drawn unrotated from its box's corner, so a turned box would
/// push the words off their place on the wheel.
/// </summary>
public sealed class UprightLabel : Behaviour
{
    protected override void LateUpdate()
    {
        var parent = Transform.Parent;
        if (parent is null) return;
        Transform.LocalRotation = Quaternion.Inverse(parent.Rotation);
    }
}
