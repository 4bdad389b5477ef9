/*
 * Turns its object a little on each Update, in one of two modes chosen by isDeadLock. Start turns
 * the chosen axis into a full-turn vector for the free mode, while the locked mode keeps running
 * angles and reads the axis anew each time.
 */
using System.Numerics;
using Zelvo.Engine.Core;

namespace Zelvo.Game.App;

/// <summary>Spins its object: turns per second in free mode, or degrees per frame on absolute angles in locked mode.</summary>
public sealed class RotateAni : Behaviour
{
    public RotateDir _RotateDir = RotateDir.Z;
    public float Speed = 1f;
    public bool isDeadLock;
    public float X;
    public float Y;
    public float Z;
    public Vector3 rotValues;

    protected override void Start()
    {
        rotValues = _RotateDir switch
        {
            RotateDir.X => new Vector3(360, 0, 0),
            RotateDir.Y => new Vector3(0, 360, 0),
            _ => new Vector3(0, 0, 360),
        };
        Y = Transform.LocalRotation.Y;
    }

    protected override void Update()
    {
        if (!isDeadLock)
        {
            // One full turn scaled by elapsed time: at Speed 1, a frame of 0.5 s adds 180 degrees,
            // whatever the frame rate.
            var step = rotValues * (GameObject.Host.Clock.DeltaTime * Speed);
            Transform.LocalRotation *= Angles.FromEuler(step);
            return;
        }
        switch (_RotateDir)
        {
            case RotateDir.X:
                X += Speed;
                // Restarts at 0 and drops the excess: 358 + 5 gives 363, which becomes 0, not 3.
                // Exactly 360 is kept.
                if (X > 360) X = 0;
                break;
            case RotateDir.Y:
                Y -= Speed;
                if (Y < -360) Y = 0;
                break;
            default:
                Z += Speed;
                if (Z > 360) Z = 0;
                break;
        }
        Transform.LocalRotation = Angles.FromEuler(new Vector3(X, Y, Z));
    }
}
