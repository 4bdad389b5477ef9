namespace Zelvo.Server.Economy;

public sealed class WheelPrize
{
    /// <summary>1-based wheel slot.</summary>
    public int Id { get; set; }
    public string RewardName { get; set; } = string.Empty;
    public Reward Reward { get; set; } = new();

    /// <summary>Relative chance of this slot in a draw.</summary>
    public int Weight { get; set; } = 1;
}
