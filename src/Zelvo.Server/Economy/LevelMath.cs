using Zelvo.Server.Contracts;
using Zelvo.Server.Storage;

namespace Zelvo.Server.Economy;

/// <summary>Reward-box rhythm and per-level numbers. Boxes open on level 1 and every <see cref="LevelRules.BoxEvery"/> levels after it.</summary>
public static class LevelMath
{
    public static bool IsBoxLevel(int level, LevelRules rules) => level >= 1 && (level - 1) % rules.BoxEvery == 0;

    /// <summary>Levels left before the box opens; 0 when this level opens it.</summary>
    public static int LevelsBeforeBox(int level, LevelRules rules) => (rules.BoxEvery - ((level - 1) % rules.BoxEvery)) % rules.BoxEvery;

    public static GameStartInfoView InfoFor(PlayerRecord player, EconomyRules economy, int level, int coin) => new()
    {
        videoUnlock = player.StartedLevel == level ? player.VideoUnlock : 0,
        videoUnlockCount = economy.Hints.VideoHintsPerLevel,
        bullion = economy.Levels.BoxBullion,
        unlockCoin = economy.Hints.CoinPrice,
        coin = coin,
        levelReward = LevelsBeforeBox(level, economy.Levels),
    };
}
