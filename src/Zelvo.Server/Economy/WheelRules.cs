/*
 * Holds the spin allowance and the prizes drawn by weight.
 */
namespace Zelvo.Server.Economy;

public sealed class WheelRules
{
    public int DailySpins { get; set; } = 5;
    public List<WheelPrize> Prizes { get; set; } = [];
}
