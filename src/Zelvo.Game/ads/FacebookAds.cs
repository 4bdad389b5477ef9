/*
 * Adapts one reused rewarded video and a chain of single-use interstitials to plain callbacks.
 * Awake fetches the SDK, configuration and logger and initializes the SDK, so it has to run before
 * a load or a show; Start then requests the first video. The rewarded object's handlers are
 * attached once and read the public callback fields when an event fires, so a show just swaps the
 * fields. An interstitial gets a new object per load, and closing one loads its successor.
 */
using Microsoft.Extensions.Logging;
using Zelvo.Game.Ads.Simulated;
using Zelvo.Game.App;

namespace Zelvo.Game.Ads;

/// <summary>Audience Network: the rewarded video that the mediation prefers, and an interstitial path it does not use.</summary>
public sealed class FacebookAds : MonoSingleton<FacebookAds>
{
    private SimulatedAudienceNetwork _sdk = null!;
    private AudienceNetworkConfig _config = null!;
    private ILogger _log = null!;

    public SimulatedAudienceRewardedVideo? rewardedVideoAd;
    public SimulatedAudienceInterstitial? interstitialAd;
    public Action? RewardedVideoAdFinishedCallback;
    /// <summary>Runs when the video closes, after the finished callback when the video reached its end.</summary>
    public Action? RewardedVideoAdClosedCallback;
    public Action? RewardedVideoAdFailedCallback;
    public Action? InterstitialAdCloseCallback;

    /// <summary>
    /// Raised by the load event and lowered by a show, so it tells whether a show can go ahead now.
    /// </summary>
    public bool IsRewardedVideoAdLoadad { get; private set; }

    public bool IsInterstitialAdLoaded { get; private set; }

    public string REWARDED_VIDEO_AD_PLACEMENT_ID => _config.RewardedPlacementId;

    public string INTERSTITIA_AD_PLACEMENT_ID => _config.InterstitialPlacementId;

    public void Init() => LoadRewardedVideo();

    public void LoadRewardedVideo()
    {
        _log.LogGameDebug("加载FaceBook视频广告");
        // Later calls skip this block and reload the same object. Subscribing again would run the
        // callbacks twice for one event, and a finished video would then report its reward twice.
        if (rewardedVideoAd is null)
        {
            var ad = _sdk.CreateRewardedVideo(REWARDED_VIDEO_AD_PLACEMENT_ID);
            rewardedVideoAd = ad;
            ad.Register(GameObject);
            ad.RewardedVideoAdDidLoad += () =>
            {
                IsRewardedVideoAdLoadad = true;
                _log.LogGameInfo("RewardedVideo ad loaded.");
            };
            // A failed load is logged without a retry here; the next call to LoadRewardedVideo
            // asks again.
            ad.RewardedVideoAdDidFailWithError += error => _log.LogGameWarning("RewardedVideo ad failed to load with error: " + error);
            ad.RewardedVideoAdComplete += () =>
            {
                _log.LogGameInfo("Rewarded video ad did Complete.");
                RewardedVideoAdFinishedCallback?.Invoke();
            };
            ad.RewardedVideoAdDidClose += () =>
            {
                RewardedVideoAdClosedCallback?.Invoke();
                _log.LogGameInfo("Rewarded video ad did close.");
            };
            ad.RewardedVideoAdDidFail += () => RewardedVideoAdFailedCallback?.Invoke();
        }
        rewardedVideoAd.LoadAd();
    }

    public void ShowRewardedVideoAd(Action? finishedCallback, Action? closedCallback, Action? failedCallback)
    {
        _log.LogGameDebug("展示FaceBook视频广告");
        if (IsRewardedVideoAdLoadad && rewardedVideoAd is not null)
        {
            RewardedVideoAdFinishedCallback = finishedCallback;
            RewardedVideoAdClosedCallback = closedCallback;
            RewardedVideoAdFailedCallback = failedCallback;
            rewardedVideoAd.Show();
            // Lowered before the reload below, so that the load event of the new request is what
            // raises it again.
            IsRewardedVideoAdLoadad = false;
        }
        else
        {
            // Nothing goes on screen, so no event would follow: the request ends here.
            _log.LogGameInfo("没有加载完成");
            failedCallback?.Invoke();
        }
        // Runs on both paths: after a show it fetches the next video, and after a refused show it
        // gives a failed load another try.
        LoadRewardedVideo();
    }

    public void LoadInterstitialAd()
    {
        IsInterstitialAdLoaded = false;
        var ad = _sdk.CreateInterstitial(INTERSTITIA_AD_PLACEMENT_ID);
        interstitialAd = ad;
        ad.Register(GameObject);
        ad.InterstitialAdDidLoad += () => IsInterstitialAdLoaded = true;
        ad.InterstitialAdDidFailWithError += error => _log.LogGameWarning("==================== " + error + " ====================");
        ad.InterstitialAdDidClose += () =>
        {
            // Uses the captured local, not the field, because LoadInterstitialAd points the field
            // at the replacement. The caller's callback comes last, when that replacement has
            // already been requested.
            ad.Dispose();
            LoadInterstitialAd();
            InterstitialAdCloseCallback?.Invoke();
        };
        ad.LoadAd();
    }

    public void ShowInterstitialAd(Action? closeCallback)
    {
        InterstitialAdCloseCallback = closeCallback;
        if (!IsInterstitialAdLoaded || interstitialAd is null) return;
        interstitialAd.Show();
        IsInterstitialAdLoaded = false;
    }

    protected override void Awake()
    {
        base.Awake();
        AdapterSupport.KeepAcrossLoads(this);
        var networks = SimulatedAdNetworks.Instance;
        _sdk = networks.AudienceNetwork;
        _config = networks.Config.AudienceNetwork;
        _log = GameObject.Host.LoggerFactory.CreateLogger("Ads");
        _sdk.Initialize();
    }

    protected override void Start() => LoadRewardedVideo();
}
