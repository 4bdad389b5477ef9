/*
 * Describes a placement and its reward, which the reward handler logs.
 */
namespace Zelvo.Game.Ads.Simulated;

public sealed record IronSourcePlacement(string PlacementName, string RewardName, int RewardAmount);
