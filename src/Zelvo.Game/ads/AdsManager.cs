/*
 * Routes the game's ad requests to three network adapters and runs the caller's action when the
 * outcome allows it. A rewarded video gets a routine that shows it, waits until its VideoAdWait
 * leaves Pending, and lets Conclude decide. Interstitials need no routine: the adapter's close
 * event leads to OnInterstitialAdClose, which runs the stored callback. Networks found empty on
 * the way are asked to load, so a later request may succeed.
 */
using Microsoft.Extensions.Logging;
using Zelvo.Engine.Routines;
using Zelvo.Game.App;
using Zelvo.Game.Ui;
using Zelvo.Game.Ui.Localization;

namespace Zelvo.Game.Ads;

/// <summary>
/// The one entry for rewarded videos and interstitials. A video comes from the first ready network in the order
/// Audience Network, AdMob, ironSource; the caller's action runs only when the network reports the reward earned.
/// </summary>
public sealed class AdsManager : MonoSingleton<AdsManager>
{
    public const int NoAdsText = 74;
    public const float NoAdsToastSeconds = 2f;

    private ILogger _log = null!;

    /// <summary>
    /// Set when an interstitial is requested and cleared by OnInterstitialAdClose; ShowVideoAd
    /// leaves it alone.
    /// </summary>
    public bool AdsShowing;
    public Action? InterstitialAdCloseCallback;

    /// <summary>
    /// The adapters also start loading from their own Start, so these calls can be repeats; the
    /// rewarded handlers are guarded against being added twice.
    /// </summary>
    public void InitAds()
    {
        IronSourceAds.Instance.Init();
        FacebookAds.Instance.Init();
        GoogleAds.Instance.Init();
    }

    /// <summary>
    /// With no video ready, NoAd answers the caller first and then all three networks are asked to
    /// load. Otherwise only the empty networks ahead of the chosen one are asked: if AdMob alone is
    /// ready, Audience Network gets a load request and ironSource gets none.
    /// </summary>
    public void ShowVideoAd(Action? finishedCallback, Action? noAdCallback = null, Action? skippedCallback = null, Action? failedCallback = null)
    {
        // Skipped and failed are part of the screens' call but no verdict other than the reward is reported to them.
        _ = skippedCallback;
        _ = failedCallback;
        var google = GoogleAds.Instance;
        var facebook = FacebookAds.Instance;
        var ironSource = IronSourceAds.Instance;
        if (!facebook.IsRewardedVideoAdLoadad && !google.RewardedVideoAdIsLoaded && !ironSource.IronSourceRewardedVideoAdIsLoaded)
        {
            NoAd(noAdCallback);
            google.InitRewardedVideoAd();
            facebook.LoadRewardedVideo();
            ironSource.Init();
            return;
        }
        if (facebook.IsRewardedVideoAdLoadad)
        {
            StartRoutine(WaitForAudienceNetwork(new VideoAdWait(finishedCallback)));
            return;
        }
        facebook.LoadRewardedVideo();
        if (google.RewardedVideoAdIsLoaded)
        {
            StartRoutine(WaitForAdMob(new VideoAdWait(finishedCallback)));
            return;
        }
        google.InitRewardedVideoAd();
        if (ironSource.IronSourceRewardedVideoAdIsLoaded)
        {
            StartRoutine(WaitForIronSource(new VideoAdWait(finishedCallback)));
            return;
        }
        _log.LogGameWarning("no network has a video ready");
        NoAd(noAdCallback);
        ironSource.Init();
    }

    public void ShowInterstitialAd(Action? closeCallback)
    {
        InterstitialAdCloseCallback = closeCallback;
        AdsShowing = true;
        var google = GoogleAds.Instance;
        if (google.InterstitialAdIsLoaded())
        {
            google.ShowInitInterstitialAd(OnInterstitialAdClose);
            return;
        }
        google.InitInterstitialAd();
        var ironSource = IronSourceAds.Instance;
        if (ironSource.InterstitialReady())
        {
            // No callback is passed here: the closed handler in IronSourceAds calls
            // OnInterstitialAdClose itself.
            ironSource.showInterstitial();
            return;
        }
        ironSource.Sdk.LoadInterstitial();
        // With no interstitial to show, the close is handled at once, so a caller waiting for it
        // can go on.
        OnInterstitialAdClose();
    }

    public void OnInterstitialAdClose()
    {
        // Cleared before the callback, which therefore sees no interstitial showing.
        AdsShowing = false;
        InterstitialAdCloseCallback?.Invoke();
    }

    protected override void Awake()
    {
        base.Awake();
        GameObject.DontDestroyOnLoad();
        _log = GameObject.Host.LoggerFactory.CreateLogger("Ads");
        InitAds();
    }

    protected override void OnApplicationPause(bool paused)
    {
        _log.LogGameDebug("OnApplicationPause: " + paused);
        IronSourceAds.Instance.Sdk.OnApplicationPause(paused);
    }

    /// <summary>
    /// A caller's own handler replaces the toast; the two are not combined.
    /// </summary>
    private void NoAd(Action? noAdCallback)
    {
        if (noAdCallback is not null)
        {
            _log.LogGameInfo("no ad: the caller handles it");
            noAdCallback();
            return;
        }
        _log.LogGameInfo("no ad: toast");
        HintCanvas.Instance.ShowHint(LocalizationManager.GetText(NoAdsText, "No ads"), NoAdsToastSeconds);
    }

    /// <summary>
    /// Closing reports Skipped even after a full video. Settle keeps the first verdict, so a
    /// Finished that came earlier stands.
    /// </summary>
    private IEnumerator<Wait> WaitForAudienceNetwork(VideoAdWait wait)
    {
        FacebookAds.Instance.ShowRewardedVideoAd(
            () => wait.Settle(VideoAdWait.Finished),
            () => wait.Settle(VideoAdWait.Skipped),
            () => wait.Settle(VideoAdWait.Failed));
        yield return Wait.Until(() => wait.outcome != VideoAdWait.Pending);
        _log.LogGameDebug("face:state:" + wait.outcome);
        Conclude(wait);
    }

    /// <summary>
    /// AdMob's verdict comes when the video closes, so this waits past the moment the reward is
    /// earned.
    /// </summary>
    private IEnumerator<Wait> WaitForAdMob(VideoAdWait wait)
    {
        GoogleAds.Instance.ShowRewardedVideoAd(() => wait.Settle(VideoAdWait.Finished), () => wait.Settle(VideoAdWait.Skipped));
        yield return Wait.Until(() => wait.outcome != VideoAdWait.Pending);
        Conclude(wait);
    }

    // ironSource reports only the reward: a video closed before it waits for the rest of the run without effect.
    private IEnumerator<Wait> WaitForIronSource(VideoAdWait wait)
    {
        IronSourceAds.Instance.ShowRewardedVideoAd(() => wait.Settle(VideoAdWait.Finished));
        yield return Wait.Until(() => wait.outcome != VideoAdWait.Pending);
        Conclude(wait);
    }

    /// <summary>
    /// Skipped and Failed end the wait without running the caller's action.
    /// </summary>
    private static void Conclude(VideoAdWait wait)
    {
        if (wait.outcome == VideoAdWait.Finished) wait.FinishedCallback?.Invoke();
    }
}
