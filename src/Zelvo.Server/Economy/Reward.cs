namespace Zelvo.Server.Economy;

/// <summary>An amount of one currency. Kind is "coin", "bullion" (gold bars) or "lightning".</summary>
public sealed class Reward
{
    public string Kind { get; set; } = RewardKinds.Coin;
    public int Amount { get; set; }

    /// <summary>The wire's numeric reward type: 1 coins, 2 gold bars, 3 lightning.</summary>
    public int TypeNumber => RewardKinds.ToNumber(Kind);

    public Reward Times(int factor) => new() { Kind = Kind, Amount = checked(Amount * factor) };
}
