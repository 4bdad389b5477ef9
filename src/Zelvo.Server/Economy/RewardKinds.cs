/*
 * Defines the reward kinds and their wire numbers.
 */
namespace Zelvo.Server.Economy;

public static class RewardKinds
{
    public const string Coin = "coin";
    public const string Bullion = "bullion";
    public const string Lightning = "lightning";

    /// <summary>
    /// The match is exact, so "Coin" is unknown.
    /// </summary>
    public static bool IsKnown(string kind) => kind is Coin or Bullion or Lightning;

    /// <summary>
    /// An unknown kind gives 0.
    /// </summary>
    public static int ToNumber(string kind) => kind switch
    {
        Coin => 1,
        Bullion => 2,
        Lightning => 3,
        _ => 0,
    };
}
