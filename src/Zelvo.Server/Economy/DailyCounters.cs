/*
 * Supplies the names under which storage counts a player's activity per day, some fixed and some
 * built from an id.
 */
namespace Zelvo.Server.Economy;

/// <summary>Names of per-player, per-day counters kept by storage.</summary>
public static class DailyCounters
{
    public const string LevelsWon = "levelsWon";
    public const string WheelSpins = "wheelSpins";
    public const string StoreVideos = "storeVideos";
    public const string BullionEarned = "bullionEarned";
    public const string InvitesPaid = "invitesPaid";

    /// <summary>
    /// EconomyLoader refuses a daily task whose counter fails this test.
    /// </summary>
    public static bool IsTaskCounter(string name) => name is LevelsWon or WheelSpins or StoreVideos;

    public static string TaskReceived(int taskId) => "taskReceived:" + taskId;

    /// <summary>
    /// Goods count separately: id 7 gives "goodsVideos:7".
    /// </summary>
    public static string GoodsVideos(int goodsId) => "goodsVideos:" + goodsId;
}
