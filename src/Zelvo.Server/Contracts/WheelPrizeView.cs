/*
 * Shows one wheel prize to a player: From copies its numbers and resolves the name through the
 * request's context.
 */
using Zelvo.Server.Economy;
using Zelvo.Server.Requests;

namespace Zelvo.Server.Contracts;

/// <summary>One wheel prize ("truntable").</summary>
public sealed class WheelPrizeView
{
    public int id { get; init; }
    public int rewardNum { get; init; }
    public int rewardType { get; init; }
    public string rewardName { get; init; } = string.Empty;
    public string image { get; init; } = string.Empty;

    /// <summary>
    /// The picture's address depends on the id alone: prize 3 gives "/pictures/wheel/3.png",
    /// completed by context.Url.
    /// </summary>
    public static WheelPrizeView From(WheelPrize prize, RequestContext context) => new()
    {
        id = prize.Id,
        rewardNum = prize.Reward.Amount,
        rewardType = prize.Reward.TypeNumber,
        rewardName = context.Text(prize.RewardName),
        image = context.Url($"/pictures/wheel/{prize.Id}.png"),
    };
}
