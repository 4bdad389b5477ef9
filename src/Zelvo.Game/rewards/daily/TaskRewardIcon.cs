using Zelvo.Engine.Rendering;
using Zelvo.Game.Theme;

namespace Zelvo.Game.Rewards.Daily;

/// <summary>
/// The kit's icon of what a task pays. The task record names its reward's kind only in its picture's file name
/// (".../reward/coin.png", "bullion", "lightning"); a kind this build does not know keeps the gift.
/// </summary>
public static class TaskRewardIcon
{
    public static Sprite For(string? rewardIcon)
    {
        var file = rewardIcon is null ? "" : Path.GetFileNameWithoutExtension(rewardIcon.Split('?', 2)[0]);
        return file.ToLowerInvariant() switch
        {
            "coin" or "coins" => Icons.Coin,
            "bullion" or "goldbar" => Icons.GoldBar,
            "lightning" => Icons.Lightning,
            _ => Icons.Gift,
        };
    }
}
