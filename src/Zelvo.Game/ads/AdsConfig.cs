namespace Zelvo.Game.Ads;

/// <summary>Build settings of the three ad networks and of their desktop simulation.</summary>
public sealed class AdsConfig
{
    public AdMobConfig AdMob { get; set; } = new();

    public AudienceNetworkConfig AudienceNetwork { get; set; } = new();

    public IronSourceConfig IronSource { get; set; } = new();

    /// <summary>Seed of the fill decisions, for repeatable runs; null draws a new sequence each run.</summary>
    public int? Seed { get; set; }
}
