namespace Zelvo.Server.Contracts;

/// <summary>Per-level numbers of the level-start and level-end answers.</summary>
public sealed class GameStartInfoView
{
    public int videoUnlock { get; init; }
    public int videoUnlockCount { get; init; }
    public int bullion { get; init; }
    public int unlockCoin { get; init; }
    public int coin { get; init; }
    public int levelReward { get; init; }
}
