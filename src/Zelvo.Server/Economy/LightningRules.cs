/*
 * Sets the cap and pace LightningMeter refills by, and level cost.
 */
namespace Zelvo.Server.Economy;

public sealed class LightningRules
{
    public int Container { get; set; } = 30;
    public int RecoverSeconds { get; set; } = 300;
    public int CostPerLevel { get; set; } = 5;
}
