using System.Numerics;
using Zelvo.Engine.Core;

namespace Zelvo.Engine.World;

/// <summary>A rectangle in the object's local plane that receives the pointer when no UI widget takes it.</summary>
public sealed class BoxCollider : Behaviour
{
    internal long Sequence;

    public Vector2 Size { get; set; } = Vector2.One;

    public Vector2 Offset { get; set; }

    public bool Contains(Vector3 world)
    {
        var local = Transform.InverseTransformPoint(world);
        var half = Size / 2f;
        return MathF.Abs(local.X - Offset.X) <= half.X && MathF.Abs(local.Y - Offset.Y) <= half.Y;
    }

    protected internal override void OnEnable() => GameObject.Host.Colliders.Add(this);

    protected internal override void OnDisable() => GameObject.Host.Colliders.Remove(this);
}
