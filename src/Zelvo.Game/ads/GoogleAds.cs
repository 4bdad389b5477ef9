/*
 * Keeps a rewarded video, an interstitial and a banner of one SDK, and turns their events into
 * flags and caller callbacks. Awake fetches the SDK, configuration and logger; Init has to follow
 * it and initializes the SDK before the first loads. The rewarded object belongs to the SDK and is
 * reused, while an interstitial is replaced after it closes. A failed rewarded load is retried by
 * a routine, and a close reports the result and loads the next video. The banner has its own
 * entry, InitBannerAd, which Init does not call.
 */
using System.Numerics;
using Microsoft.Extensions.Logging;
using Zelvo.Engine.Routines;
using Zelvo.Game.Ads.Simulated;
using Zelvo.Game.App;

namespace Zelvo.Game.Ads;

/// <summary>AdMob: one rewarded video kept loaded for the mediation, one interstitial, and the game screen's banner.</summary>
public sealed class GoogleAds : MonoSingleton<GoogleAds>
{
    /// <summary>
    /// Seconds between a failed rewarded load and the next attempt.
    /// </summary>
    public const float RetrySeconds = 10f;

    /// <summary>The IAB banner size, not the smaller standard banner.</summary>
    public static readonly Vector2 BannerSizeDp = new(468, 60);

    private SimulatedAdMob _sdk = null!;
    private AdMobConfig _config = null!;
    private ILogger _log = null!;

    public AdRequest? adRequest;
    public SimulatedAdMobRewardedVideo? rewardBasedVideo;
    public SimulatedAdMobBanner? bannerView;
    public SimulatedAdMobInterstitial? interstitialAd;
    public Action? InterstitialAdCloseCallback;
    public Action? RewardCallback;
    public Action? SkipCallback;
    public bool isBannerAdShow;

    public bool RewardedVideoAdIsLoaded { get; private set; }

    /// <summary>
    /// Belongs to the current show: lowered when the video opens, raised by the reward event and
    /// read at the close. Without the reset, a reward from one video would also count for the next
    /// one skipped.
    /// </summary>
    public bool CanReward { get; private set; }

    public bool BannerAdIsLoaded { get; private set; }

    public void Init()
    {
        _sdk.Initialize(_config.AppId);
        adRequest = AdRequest.Build();
        InitInterstitialAd();
        InitRewardedVideoAd();
    }

    public void InitRewardedVideoAd()
    {
        // Handlers go on once because the SDK hands out a shared object; the retry routine comes
        // through here again and must add no second set.
        if (rewardBasedVideo is null)
        {
            rewardBasedVideo = _sdk.RewardedVideo;
            rewardBasedVideo.OnAdLoaded += () => RewardedVideoAdIsLoaded = true;
            rewardBasedVideo.OnAdFailedToLoad += OnRewardedFailedToLoad;
            rewardBasedVideo.OnAdOpening += () => CanReward = false;
            rewardBasedVideo.OnAdRewarded += (_, _) => CanReward = true;
            rewardBasedVideo.OnAdClosed += OnRewardedClosed;
        }
        rewardBasedVideo.LoadAd(_config.RewardedUnitId);
    }

    /// <summary>Shows the video; the mediation checks <see cref="RewardedVideoAdIsLoaded"/> first.</summary>
    public void ShowRewardedVideoAd(Action? rewardCallback, Action? skipCallback)
    {
        RewardCallback = rewardCallback;
        SkipCallback = skipCallback;
        rewardBasedVideo?.Show();
    }

    public void InitInterstitialAd()
    {
        // The replaced interstitial is released: it can no longer be shown through this adapter.
        interstitialAd?.Destroy();
        var ad = _sdk.CreateInterstitial(_config.InterstitialUnitId);
        interstitialAd = ad;
        ad.OnAdFailedToLoad += error => _log.LogGameWarning("******************** " + error + " ********************");
        ad.OnAdClosed += () =>
        {
            // The replacement is requested before the callback runs, so a callback that asks
            // InterstitialAdIsLoaded is answered for the new interstitial, not the closed one.
            InitInterstitialAd();
            InterstitialAdCloseCallback?.Invoke();
        };
        ad.LoadAd();
    }

    public bool InterstitialAdIsLoaded() => interstitialAd?.IsLoaded() ?? false;

    public void ShowInitInterstitialAd(Action? closeCallback)
    {
        InterstitialAdCloseCallback = closeCallback;
        interstitialAd?.Show();
    }

    public void InitBannerAd()
    {
        // A replaced banner is destroyed, or its strip would stay on screen under the new one.
        bannerView?.Destroy();
        var banner = _sdk.CreateBanner(_config.BannerUnitId, BannerSizeDp);
        bannerView = banner;
        banner.OnAdLoaded += () => BannerAdIsLoaded = true;
        banner.LoadAd();
    }

    public void ShowBannerAd()
    {
        if (isBannerAdShow) return;
        bannerView?.Show();
        isBannerAdShow = true;
    }

    /// <summary>
    /// Hides the banner and decides whether to fetch another. One that was shown is always
    /// reloaded, so the next show has a new ad. One not shown is reloaded only if it has not loaded
    /// yet; a loaded, unseen banner is kept.
    /// </summary>
    public void HideBannerAd()
    {
        bannerView?.Hide();
        if (isBannerAdShow)
        {
            isBannerAdShow = false;
            if (BannerAdIsLoaded)
            {
                bannerView?.Hide();
                BannerAdIsLoaded = false;
            }
            bannerView?.LoadAd();
        }
        else if (!BannerAdIsLoaded)
        {
            bannerView?.LoadAd();
        }
    }

    protected override void Awake()
    {
        base.Awake();
        AdapterSupport.KeepAcrossLoads(this);
        var networks = SimulatedAdNetworks.Instance;
        _sdk = networks.AdMob;
        _config = networks.Config.AdMob;
        _log = GameObject.Host.LoggerFactory.CreateLogger("Ads");
    }

    private void OnRewardedFailedToLoad(string error)
    {
        _log.LogGameWarning("OnAdFailedToLoad");
        // A retry that fails comes back here and starts another wait, so attempts continue about
        // every 10 seconds until a load succeeds.
        StartRoutine(ReloadAfterFailure());
        RewardedVideoAdIsLoaded = false;
    }

    private IEnumerator<Wait> ReloadAfterFailure()
    {
        yield return Wait.Seconds(RetrySeconds);
        InitRewardedVideoAd();
    }

    private void OnRewardedClosed()
    {
        // Exactly one of the two callbacks is chosen, and only at the close: a reward event
        // followed by the close picks RewardCallback, a close alone picks SkipCallback.
        var chosen = CanReward ? RewardCallback : SkipCallback;
        chosen?.Invoke();
        RewardedVideoAdIsLoaded = false;
        rewardBasedVideo?.LoadAd(_config.RewardedUnitId);
    }
}
