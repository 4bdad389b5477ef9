namespace Zelvo.Server.Contracts;

/// <summary>One stored level-count reward ("userGameLevelReward"); the misspelt keys are the wire's.</summary>
public sealed class LevelRewardView
{
    public string rewardName { get; init; } = string.Empty;
    public int isvodeo { get; init; }
    public int gameLevle { get; init; }
    public int rewardNum { get; init; }
}
