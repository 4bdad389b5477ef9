/*
 * Adds the rewarded and interstitial placement IDs to the settings networks share.
 */
namespace Zelvo.Game.Ads;

public sealed class AudienceNetworkConfig : AdNetworkConfig
{
    public string RewardedPlacementId { get; set; } = "481029384756102_938475610293847";

    public string InterstitialPlacementId { get; set; } = "481029384756102_102938475610293";
}
