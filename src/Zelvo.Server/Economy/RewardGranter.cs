using System.Globalization;
using Zelvo.Server.Requests;
using Zelvo.Server.Storage;

namespace Zelvo.Server.Economy;

/// <summary>Credits rewards to a player inside the request's write session; gold bars also go to the ledger and the day's total.</summary>
public static class RewardGranter
{
    public static void Grant(PlayerRecord player, Reward reward, string reason, RequestContext context, IStoreSession session)
    {
        switch (reward.Kind)
        {
            case RewardKinds.Coin:
                player.Coin = checked(player.Coin + reward.Amount);
                break;
            case RewardKinds.Bullion:
                CreditBullion(player, reward.Amount, reason, context, session);
                break;
            case RewardKinds.Lightning:
                // Refills already due count first: adding on a stale amount would restart the clock and lose them.
                var rules = context.Services.Economy.Lightning;
                LightningMeter.Refill(player, rules, context.Now);
                LightningMeter.Add(player, rules, reward.Amount, context.Now);
                break;
            default:
                throw new InvalidOperationException("Unknown reward kind " + reward.Kind);
        }
    }

    public static void CreditBullion(PlayerRecord player, int amount, string reason, RequestContext context, IStoreSession session)
    {
        if (amount <= 0)
        {
            return;
        }

        player.Balance = checked(player.Balance + amount);
        player.TotalBullion = checked(player.TotalBullion + amount);
        session.AddDaily(player.Uid, context.Today, DailyCounters.BullionEarned, amount);
        session.AddLedger(player.Uid, amount, reason, "+" + amount.ToString(CultureInfo.InvariantCulture) + " gold bars", LedgerEntry.Credit, context.Now);
    }

    /// <summary>Player-facing text of a reward, e.g. "+50 coins".</summary>
    public static string Describe(Reward reward) => "+" + reward.Amount.ToString(CultureInfo.InvariantCulture) + reward.Kind switch
    {
        RewardKinds.Coin => " coins",
        RewardKinds.Bullion => " gold bars",
        RewardKinds.Lightning => " lightning",
        _ => string.Empty,
    };
}
