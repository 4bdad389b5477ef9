/*
 * Carries the wallet's three numbers and the isExchange flag; unset, they read 0 and false.
 */
namespace Zelvo.Server.Contracts;

/// <summary>The wallet summary (whole "data").</summary>
public sealed class WalletView
{
    public int rewardCount { get; init; }
    public int rewardCountToday { get; init; }
    public int userBullion { get; init; }
    public bool isExchange { get; init; }
}
