using Zelvo.Server.Texts;

namespace Zelvo.Server.Economy;

public sealed class WheelPrize
{
    /// <summary>1-based wheel slot.</summary>
    public int Id { get; set; }
    public LocalText RewardName { get; set; } = LocalText.Empty;
    public Reward Reward { get; set; } = new();

    /// <summary>Relative chance of this slot in a draw.</summary>
    public int Weight { get; set; } = 1;
}
