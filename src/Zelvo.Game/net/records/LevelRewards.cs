/*
 * Entries of UserData.LevelRewards, a list that is valid only while GameLevelRewadCode is 1.
 */
namespace Zelvo.Game.Net;

/// <summary>One claimable level-count reward.</summary>
public sealed class LevelRewards
{
    public string? rewardName;

    /// <summary>
    /// The spelling is the JSON key; renaming the field would leave it 0.
    /// </summary>
    public int isvodeo;

    public int gameLevle;

    public int rewardNum;
}
