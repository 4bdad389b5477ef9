using Zelvo.Server.Texts;

namespace Zelvo.Server.Economy;

public sealed class LevelRules
{
    public int MaxLevel { get; set; } = 600;
    public int CoinsPerLevel { get; set; } = 20;

    /// <summary>The reward box opens on level 1 and then every this many levels (1, 1+N, 1+2N, ...).</summary>
    public int BoxEvery { get; set; } = 5;
    public int BoxBullion { get; set; } = 100;
    public LocalText BoxRewardName { get; set; } = new("Treasure box", "宝箱");
}
