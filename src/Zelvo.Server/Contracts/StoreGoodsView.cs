/*
 * Turns a store good into the offer shown to a player. From copies its numbers, picks the reward
 * name for the language and formats amounts with the invariant culture, so the server's locale
 * cannot alter them.
 */
using System.Globalization;
using Zelvo.Server.Economy;
using Zelvo.Server.Texts;

namespace Zelvo.Server.Contracts;

/// <summary>One store offer ("shopVideoInfo", "zelvoShopInfo").</summary>
public sealed class StoreGoodsView
{
    public int id { get; init; }
    public string reward { get; init; } = string.Empty;
    public int priceType { get; init; }
    public int type { get; init; }
    public int rewardType { get; init; }
    public string rewardName { get; init; } = string.Empty;
    /// <summary>
    /// With price type ByVideo, 2 videos today of 5 needed gives "2/5", the count written as passed
    /// in; other price types give the price alone, such as "300".
    /// </summary>
    public string price { get; init; } = string.Empty;

    /// <summary>Video goods show "watched/needed"; bought goods show their price.</summary>
    public static StoreGoodsView From(StoreGood good, int videosToday, Language language) => new()
    {
        id = good.Id,
        reward = good.Reward.Amount.ToString(CultureInfo.InvariantCulture),
        priceType = good.PriceType,
        type = good.Type,
        rewardType = good.RewardType,
        rewardName = good.RewardName.For(language),
        price = good.PriceType == StoreGood.ByVideo
            ? string.Create(CultureInfo.InvariantCulture, $"{videosToday}/{good.DailyVideos}")
            : good.Price.ToString(CultureInfo.InvariantCulture),
    };
}
