/*
 * Holds the opening balances; amounts absent from the file stay 0.
 */
namespace Zelvo.Server.Economy;

public sealed class StartingBalances
{
    public int Coin { get; set; }
    public int Bullion { get; set; }
    public int Lightning { get; set; }
    public string Country { get; set; } = string.Empty;
}
