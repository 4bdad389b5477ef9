using Zelvo.Server.Texts;

namespace Zelvo.Server.Economy;

public sealed class StoreGood
{
    public int Id { get; set; }
    public int Type { get; set; }

    /// <summary>1 earned by videos (up to <see cref="DailyVideos"/> a day), 2 paid with coins, 3 paid with gold bars.</summary>
    public int PriceType { get; set; }
    public int Price { get; set; }
    public int DailyVideos { get; set; }

    /// <summary>Which of the store row's three pictures to show.</summary>
    public int RewardType { get; set; }
    public LocalText RewardName { get; set; } = LocalText.Empty;
    public Reward Reward { get; set; } = new();

    public const int ByVideo = 1;
    public const int ByCoins = 2;
    public const int ByBullion = 3;
}
