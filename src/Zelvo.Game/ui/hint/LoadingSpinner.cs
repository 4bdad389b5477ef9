using System.Numerics;
using Zelvo.Engine.Core;

namespace Zelvo.Game.Ui.Hint;

/// <summary>Turns its object steadily (real time, so it keeps turning while the game is paused).</summary>
public sealed class LoadingSpinner : Behaviour
{
    public float DegreesPerSecond { get; set; } = 270;

    protected override void Update()
    {
        var step = DegreesPerSecond * GameObject.Host.Clock.UnscaledDeltaTime * MathF.PI / 180f;
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -step);
    }
}
