/*
 * Adds the app ID and the banner, interstitial and rewarded unit IDs to the load and video
 * settings networks share.
 */
namespace Zelvo.Game.Ads;

public sealed class AdMobConfig : AdNetworkConfig
{
    public string AppId { get; set; } = "ca-app-pub-7350194628571043~5820193746";

    public string BannerUnitId { get; set; } = "ca-app-pub-7350194628571043/1029384756";

    public string InterstitialUnitId { get; set; } = "ca-app-pub-7350194628571043/5647382910";

    public string RewardedUnitId { get; set; } = "ca-app-pub-7350194628571043/8192736450";
}
