/*
 * Sets the hint allowance and price that LevelMath.InfoFor reports.
 */
namespace Zelvo.Server.Economy;

public sealed class HintRules
{
    public int VideoHintsPerLevel { get; set; } = 3;
    public int CoinPrice { get; set; } = 50;
}
