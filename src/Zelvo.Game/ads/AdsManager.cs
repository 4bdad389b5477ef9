using Microsoft.Extensions.Logging;
using Zelvo.Engine.Routines;
using Zelvo.Game.App;
using Zelvo.Game.Ui;
using Zelvo.Game.Ui.Localization;

namespace Zelvo.Game.Ads;

/// <summary>
/// The one entry for rewarded videos and interstitials. A video comes from the first ready network in the order
/// Audience Network, AdMob, ironSource. Every request ends in one of the caller's actions: finished once the reward
/// was earned and the video has closed (so what it pays happens in sight), skipped when it closed before, failed when
/// the network could not show it, and no ad (by default the "No ads" toast) when none was ready.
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

    public void ShowVideoAd(Action? finishedCallback, Action? noAdCallback = null, Action? skippedCallback = null, Action? failedCallback = null)
    {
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
            StartRoutine(WaitForAudienceNetwork(new VideoAdWait(finishedCallback, skippedCallback, failedCallback)));
            return;
        }
        facebook.LoadRewardedVideo();
        if (google.RewardedVideoAdIsLoaded)
        {
            StartRoutine(WaitForAdMob(new VideoAdWait(finishedCallback, skippedCallback, failedCallback)));
            return;
        }
        google.InitRewardedVideoAd();
        if (ironSource.IronSourceRewardedVideoAdIsLoaded)
        {
            StartRoutine(WaitForIronSource(new VideoAdWait(finishedCallback, skippedCallback, failedCallback)));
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

    /// <summary>What the player sees when no network has a video ready (text 74).</summary>
    public void ShowNoAdsToast()
    {
        _log.LogGameInfo("no ad: toast");
        HintCanvas.Instance.ShowHint(LocalizationManager.GetText(NoAdsText, "No ads"), NoAdsToastSeconds);
    }

    private void NoAd(Action? noAdCallback)
    {
        if (noAdCallback is not null)
        {
            _log.LogGameInfo("no ad: the caller handles it");
            noAdCallback();
            return;
        }
        ShowNoAdsToast();
    }

    // Audience Network reports the end of the video, then its close.
    private IEnumerator<Wait> WaitForAudienceNetwork(VideoAdWait wait)
    {
        FacebookAds.Instance.ShowRewardedVideoAd(wait.Earn, wait.Close, () => wait.Settle(VideoAdWait.Failed));
        yield return Wait.Until(() => wait.outcome != VideoAdWait.Pending);
        _log.LogGameDebug("face:state:" + wait.outcome);
        Conclude(wait);
    }

    // AdMob tells reward or skip when the video closes.
    private IEnumerator<Wait> WaitForAdMob(VideoAdWait wait)
    {
        GoogleAds.Instance.ShowRewardedVideoAd(() => wait.Settle(VideoAdWait.Finished), () => wait.Settle(VideoAdWait.Skipped));
        yield return Wait.Until(() => wait.outcome != VideoAdWait.Pending);
        Conclude(wait);
    }

    // ironSource reports only the reward; its closed event without one before it is the skip.
    private IEnumerator<Wait> WaitForIronSource(VideoAdWait wait)
    {
        IronSourceAds.Instance.ShowRewardedVideoAd(wait.Earn, wait.Close, () => wait.Settle(VideoAdWait.Failed));
        yield return Wait.Until(() => wait.outcome != VideoAdWait.Pending);
        Conclude(wait);
    }

    private void Conclude(VideoAdWait wait)
    {
        switch (wait.outcome)
        {
            case VideoAdWait.Finished:
                wait.FinishedCallback?.Invoke();
                break;
            case VideoAdWait.Skipped:
                _log.LogGameInfo("rewarded video skipped");
                wait.SkippedCallback?.Invoke();
                break;
            default:
                _log.LogGameWarning("rewarded video failed");
                wait.FailedCallback?.Invoke();
                break;
        }
    }
}
