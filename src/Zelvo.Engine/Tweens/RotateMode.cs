namespace Zelvo.Engine.Tweens;

public enum RotateMode
{
    /// <summary>The shortest way to the target, never more than 180 degrees per axis.</summary>
    Fast,

    /// <summary>The whole difference in angles: 0 to 720 spins twice and ends at the target modulo 360.</summary>
    FastBeyond360,
}
