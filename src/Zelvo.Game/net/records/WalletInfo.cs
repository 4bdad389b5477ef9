/*
 * Wallet totals kept in UserData.WalletInfo, which is null until one is stored.
 */
namespace Zelvo.Game.Net;

/// <summary>The wallet summary.</summary>
public sealed class WalletInfo
{
    public int rewardCount;

    public int rewardCountToday;

    public int userBullion;

    public bool isExchange;
}
