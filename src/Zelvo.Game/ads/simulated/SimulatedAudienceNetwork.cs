/*
 * Creates ad objects per placement and gives each one this object, so that their shows run on one
 * video view and one interstitial view shared by the placements. Each view is built at its first
 * use and then kept. Initialize sets a flag and logs; the create methods do not consult it.
 */
using Microsoft.Extensions.Logging;

namespace Zelvo.Game.Ads.Simulated;

/// <summary>The desktop Audience Network: rewarded videos and interstitials per placement.</summary>
public sealed class SimulatedAudienceNetwork
{
    public const string Name = "Audience Network";

    private readonly SimulatedAdNetworks _owner;
    private readonly AudienceNetworkConfig _config;
    private RewardedVideoView? _videoView;
    private InterstitialView? _interstitialView;

    /// <summary>
    /// Reads the fields, not the properties, because the properties would build a view just to
    /// answer the question.
    /// </summary>
    internal bool IsShowingFullScreen => (_videoView?.IsShowing ?? false) || (_interstitialView?.IsShowing ?? false);

    internal SimulatedAudienceNetwork(SimulatedAdNetworks owner, AudienceNetworkConfig config)
    {
        _owner = owner;
        _config = config;
    }

    public bool IsInitialized { get; private set; }

    public RewardedVideoView VideoView => _videoView ??= RewardedVideoView.Create(_owner.GameObject.Host, Name);

    public InterstitialView InterstitialView => _interstitialView ??= Simulated.InterstitialView.Create(_owner.GameObject.Host, Name);

    public void Initialize()
    {
        IsInitialized = true;
        _owner.Logger.LogInformation("Audience Network started");
    }

    public SimulatedAudienceRewardedVideo CreateRewardedVideo(string placementId) => new(_owner, _config, placementId, this);

    public SimulatedAudienceInterstitial CreateInterstitial(string placementId) => new(_owner, _config, placementId, this);
}
