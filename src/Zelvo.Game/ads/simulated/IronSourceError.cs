/*
 * Pairs an error code with its description for the show-failed event.
 */
namespace Zelvo.Game.Ads.Simulated;

public sealed record IronSourceError(int Code, string Description);
