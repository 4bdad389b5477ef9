/*
 * Drives one shared SDK object for rewarded videos and interstitials through event handlers that
 * are added once. Awake has to run before Init, since it supplies the SDK, the app key and the
 * logger. Init adds the handlers ahead of starting the SDK, then loads the first interstitial.
 * Rewarded results go to the callback fields of the latest request, while an interstitial's close
 * goes to AdsManager.
 */
using Microsoft.Extensions.Logging;
using Zelvo.Game.Ads.Simulated;
using Zelvo.Game.App;

namespace Zelvo.Game.Ads;

/// <summary>ironSource: the mediation's third choice for rewarded videos and its second for interstitials.</summary>
public sealed class IronSourceAds : MonoSingleton<IronSourceAds>
{
    private SimulatedIronSource _sdk = null!;
    private ILogger _log = null!;
    /// <summary>
    /// Guards against a repeated Init. The SDK object stays the same, so a second set of handlers
    /// would run RewardCallback twice for one video.
    /// </summary>
    private bool _handlersAdded;

    /// <summary>
    /// Filled from the configuration in Awake and read in Init, so a value assigned between the two
    /// is the one the SDK receives.
    /// </summary>
    public string appkey = "";
    public Action? RewardCallback;

    /// <summary>Runs when the video closes, after <see cref="RewardCallback"/> when it was watched to its end.</summary>
    public Action? ClosedCallback;

    public Action? FailedCallback;

    /// <summary>
    /// Follows the SDK's availability event alone; neither a load nor a show in this class changes
    /// it.
    /// </summary>
    public bool IronSourceRewardedVideoAdIsLoaded { get; private set; }

    /// <summary>The SDK, for the mediation's pause notification.</summary>
    public SimulatedIronSource Sdk => _sdk;

    public void Init()
    {
        _log.LogGameDebug("advertiser id: " + _sdk.AdvertiserId);
        _log.LogGameDebug("validate integration");
        _sdk.ValidateIntegration();
        _log.LogGameDebug("engine version: " + typeof(Engine.Hosting.GameHost).Assembly.GetName().Version);
        if (!_handlersAdded)
        {
            // Handlers are in place before the SDK starts, so an availability report that follows
            // the start cannot be missed.
            _handlersAdded = true;
            AddHandlers();
        }
        _log.LogGameInfo("ironSource init");
        _sdk.Init(appkey);
        _sdk.Init(appkey, "rewardedvideo", "interstitial");
        // Loads the first interstitial; the closed handler loads the later ones.
        _sdk.LoadInterstitial();
    }

    public void ShowRewardedVideoAd(Action? rewardCallback, Action? closedCallback = null, Action? failedCallback = null)
    {
        RewardCallback = rewardCallback;
        ClosedCallback = closedCallback;
        FailedCallback = failedCallback;
        // The callbacks are stored first because the SDK's events carry no caller and find the
        // request through these fields.
        if (IronSourceRewardedVideoAdIsLoaded)
        {
            _sdk.ShowRewardedVideo();
            return;
        }
        // Nothing goes on screen, so no event would follow: the request ends here.
        failedCallback?.Invoke();
    }

    public bool InterstitialReady() => _sdk.IsInterstitialReady();

    /// <summary>
    /// Takes no callback, unlike the rewarded show: the close is reported to AdsManager by the
    /// handler in AddHandlers.
    /// </summary>
    public void showInterstitial() => _sdk.ShowInterstitial();

    protected override void Awake()
    {
        base.Awake();
        AdapterSupport.KeepAcrossLoads(this);
        var networks = SimulatedAdNetworks.Instance;
        _sdk = networks.IronSource;
        appkey = networks.Config.IronSource.AppKey;
        _log = GameObject.Host.LoggerFactory.CreateLogger("Ads");
    }

    private void AddHandlers()
    {
        _sdk.RewardedVideoAvailabilityChangedEvent += canShowAd =>
        {
            IronSourceRewardedVideoAdIsLoaded = canShowAd;
            _log.LogGameDebug("rewarded video availability: " + canShowAd);
        };
        _sdk.RewardedVideoAdRewardedEvent += placement =>
        {
            _log.LogGameInfo("reward: " + placement.RewardAmount + " " + placement.RewardName);
            _log.LogGameDebug("当用户完成视频并获得奖励时调用。");
            RewardCallback?.Invoke();
        };
        // Covers a show that the SDK accepted and then could not carry out; a request refused for
        // lack of a video is answered in ShowRewardedVideoAd.
        _sdk.RewardedVideoAdShowFailedEvent += error =>
        {
            _log.LogGameWarning("rewarded video show failed: " + error.Code + " " + error.Description);
            FailedCallback?.Invoke();
        };
        _sdk.RewardedVideoAdClickedEvent += placement => _log.LogGameDebug("rewarded video clicked: " + placement.RewardName);
        _sdk.RewardedVideoAdOpenedEvent += () => _log.LogGameDebug("rewarded video opened");
        _sdk.RewardedVideoAdClosedEvent += () =>
        {
            _log.LogGameDebug("rewarded video closed");
            ClosedCallback?.Invoke();
        };
        _sdk.RewardedVideoAdStartedEvent += () => _log.LogGameDebug("rewarded video started");
        _sdk.RewardedVideoAdEndedEvent += () =>
        {
            _log.LogGameDebug("rewarded video ended");
            _log.LogGameDebug("视频广告播放结束时调用");
        };
        _sdk.InterstitialAdClosedEvent += () =>
        {
            // Requests the next interstitial before the manager hears of the close, so one is
            // already on its way when the game continues.
            _sdk.LoadInterstitial();
            AdsManager.Instance.OnInterstitialAdClose();
        };
        // Ready, load failed, show succeeded, show failed, clicked and opened need no action.
    }
}
