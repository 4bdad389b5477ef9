namespace Zelvo.Game.Rewards.Wheel;

/// <summary>Where the wheel window stands in one spin.</summary>
public enum TurntableState
{
    Idle,
    Watching,
    Claiming,
    Spinning,
    Settling,
    ShowingPrize,
}
