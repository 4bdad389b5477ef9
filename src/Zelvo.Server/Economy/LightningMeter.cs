using Zelvo.Server.Storage;

namespace Zelvo.Server.Economy;

/// <summary>
/// Lightning refills one unit per recover period while below the container. Storage keeps the held amount and the
/// time of the last refill; the current amount is derived from them, so a read never has to write.
/// </summary>
public static class LightningMeter
{
    /// <summary>Brings the stored amount up to date; returns true when the player record changed.</summary>
    public static bool Refill(PlayerRecord player, LightningRules rules, long nowSeconds)
    {
        if (player.HeartNum >= rules.Container)
        {
            return false;
        }

        var elapsed = Math.Max(0, nowSeconds - player.HeartRefillAt);
        var refills = elapsed / rules.RecoverSeconds;
        if (refills <= 0)
        {
            return false;
        }

        var missing = rules.Container - player.HeartNum;
        if (refills >= missing)
        {
            player.HeartNum = rules.Container;
            player.HeartRefillAt = nowSeconds;
        }
        else
        {
            player.HeartNum += (int)refills;
            player.HeartRefillAt += refills * rules.RecoverSeconds;
        }

        return true;
    }

    /// <summary>Seconds until the next refill; 0 when full.</summary>
    public static int SecondsToNext(PlayerRecord player, LightningRules rules, long nowSeconds)
    {
        if (player.HeartNum >= rules.Container)
        {
            return 0;
        }

        var elapsed = Math.Max(0, nowSeconds - player.HeartRefillAt);
        return (int)(rules.RecoverSeconds - (elapsed % rules.RecoverSeconds));
    }

    /// <summary>Takes lightning from an up-to-date record. Spending from full starts the refill clock now.</summary>
    public static void Spend(PlayerRecord player, LightningRules rules, int amount, long nowSeconds)
    {
        if (player.HeartNum >= rules.Container && player.HeartNum - amount < rules.Container)
        {
            player.HeartRefillAt = nowSeconds;
        }

        player.HeartNum -= amount;
    }

    /// <summary>
    /// Adds lightning from a reward after the refills already due (adding on a stale amount would restart the clock
    /// and lose them); may go above the container, refills then wait until it falls below.
    /// </summary>
    public static void Add(PlayerRecord player, LightningRules rules, int amount, long nowSeconds)
    {
        Refill(player, rules, nowSeconds);
        player.HeartNum = checked(player.HeartNum + amount);
        if (player.HeartNum >= rules.Container)
        {
            player.HeartRefillAt = nowSeconds;
        }
    }
}
