using Zelvo.Server.Texts;
using Zelvo.Server.Requests;
using Zelvo.Server.Storage;

namespace Zelvo.Server.Economy;

/// <summary>Credits rewards to a player inside the request's write session; gold bars also go to the ledger and the day's total.</summary>
public static class RewardGranter
{
    public static async ValueTask GrantAsync(PlayerRecord player, Reward reward, LocalText reason, RequestContext context, IStoreSession session)
    {
        switch (reward.Kind)
        {
            case RewardKinds.Coin:
                player.Coin = checked(player.Coin + reward.Amount);
                break;
            case RewardKinds.Bullion:
                await CreditBullionAsync(player, reward.Amount, reason, context, session);
                break;
            case RewardKinds.Lightning:
                LightningMeter.Add(player, context.Services.Economy.Lightning, reward.Amount, context.Now);
                break;
            default:
                throw new InvalidOperationException("Unknown reward kind " + reward.Kind);
        }
    }

    public static async ValueTask CreditBullionAsync(PlayerRecord player, int amount, LocalText reason, RequestContext context, IStoreSession session)
    {
        if (amount <= 0)
        {
            return;
        }

        player.Balance = checked(player.Balance + amount);
        player.TotalBullion = checked(player.TotalBullion + amount);
        await session.AddDailyAsync(player.Uid, context.Today, DailyCounters.BullionEarned, amount);
        // Both languages go to the ledger, so the history reads in whichever language the player asks in later.
        var remark = context.Services.Economy.Message(ServerMessages.RewardBullion, amount);
        await session.AddLedgerAsync(player.Uid, amount, reason.ToStored(), remark.ToStored(), LedgerEntry.Credit, context.Now);
    }

    /// <summary>Player-facing text of a reward, e.g. "+50 coins", in both languages.</summary>
    public static LocalText Describe(Reward reward, EconomyRules economy) => economy.Message(
        reward.Kind switch
        {
            RewardKinds.Bullion => ServerMessages.RewardBullion,
            RewardKinds.Lightning => ServerMessages.RewardLightning,
            _ => ServerMessages.RewardCoins,
        },
        reward.Amount);

    /// <summary>Player-facing text of a reward in the request's language.</summary>
    public static string Describe(Reward reward, RequestContext context) => Describe(reward, context.Services.Economy).For(context.Language);
}
