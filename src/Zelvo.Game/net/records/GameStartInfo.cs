namespace Zelvo.Game.Net;

/// <summary>Per-level economy numbers: the whole "data" of the game-start and game-over answers.</summary>
public sealed class GameStartInfo
{
    public int videoUnlock;

    public int videoUnlockCount;

    public int bullion;

    public int unlockCoin;

    public int coin;

    public int levelReward;
}
