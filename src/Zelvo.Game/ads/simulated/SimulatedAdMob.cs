/*
 * Hands out simulated AdMob ad objects that share one owner and one config. The rewarded video is
 * built together with this object, while interstitials and banners come from the create calls.
 * Interstitials also share one full-screen view, built at the first request for it and kept
 * afterwards.
 */
using System.Numerics;
using Microsoft.Extensions.Logging;

namespace Zelvo.Game.Ads.Simulated;

/// <summary>The desktop AdMob: one rewarded-video object for the app, interstitials and banners made on request.</summary>
public sealed class SimulatedAdMob
{
    public const string Name = "AdMob";

    private readonly SimulatedAdNetworks _owner;
    private readonly AdMobConfig _config;
    private readonly List<SimulatedAdMobBanner> _banners = [];
    private InterstitialView? _interstitialView;

    /// <summary>
    /// Reads the field instead of calling InterstitialView(), so asking does not build a view; with
    /// none built yet the answer is false.
    /// </summary>
    internal bool IsShowingFullScreen => RewardedVideo.IsShowing || (_interstitialView?.IsShowing ?? false);

    internal SimulatedAdMob(SimulatedAdNetworks owner, AdMobConfig config)
    {
        _owner = owner;
        _config = config;
        RewardedVideo = new SimulatedAdMobRewardedVideo(owner, config);
    }

    public string? AppId { get; private set; }

    public SimulatedAdMobRewardedVideo RewardedVideo { get; }

    public int InterstitialsCreated { get; private set; }

    /// <summary>Every banner made so far, destroyed ones included.</summary>
    public IReadOnlyList<SimulatedAdMobBanner> Banners => _banners;

    public void Initialize(string appId)
    {
        AppId = appId;
        _owner.Log("AdMob started for " + appId);
    }

    public SimulatedAdMobInterstitial CreateInterstitial(string unitId)
    {
        InterstitialsCreated++;
        // Passes the method itself, not its result, so creating an interstitial builds no view;
        // the view is made when a show asks for it.
        return new SimulatedAdMobInterstitial(_owner, _config, unitId, InterstitialView);
    }

    public SimulatedAdMobBanner CreateBanner(string unitId, Vector2 sizeDp)
    {
        var banner = new SimulatedAdMobBanner(_owner, _config, unitId, sizeDp);
        _banners.Add(banner);
        return banner;
    }

    public InterstitialView InterstitialView() => _interstitialView ??= Simulated.InterstitialView.Create(_owner.GameObject.Host, Name);
}
