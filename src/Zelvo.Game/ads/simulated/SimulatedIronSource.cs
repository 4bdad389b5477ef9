/*
 * Simulates a rewarded-video and interstitial SDK on the desktop. Two slots hold the ads, two
 * views created on demand show them, and outcomes reach subscribers as events sent through the
 * owner's Deliver. Init starts the first video load; showing a video spends it and closing it
 * starts the next load, while an interstitial loads only when asked for. The _available flag is
 * kept apart from the video slot because it moves with the callbacks that report it.
 */
using Microsoft.Extensions.Logging;

namespace Zelvo.Game.Ads.Simulated;

/// <summary>
/// The desktop ironSource: once started it keeps a rewarded video loaded by itself and reports availability changes.
/// A show raises opened, started, then ended and rewarded at the end of the video, and closed; closing early gives no
/// rewarded event. Interstitials load on request and report ready.
/// </summary>
public sealed class SimulatedIronSource
{
    public const string Name = "ironSource";

    public static readonly IronSourcePlacement DefaultPlacement = new("DefaultRewardedVideo", "Coins", 1);

    private static readonly IronSourceError NoAd = new(509, "Show Fail - No ads to show");
    private static readonly IronSourceError NoFill = new(508, "Load Fail - No fill");

    private readonly SimulatedAdNetworks _owner;
    private readonly IronSourceConfig _config;
    private readonly SimulatedAdSlot _video;
    private readonly SimulatedAdSlot _interstitial;
    private RewardedVideoView? _videoView;
    private InterstitialView? _interstitialView;

    /// <summary>
    /// Reads the backing fields, not the properties, so asking never creates a view; a view not yet
    /// created counts as not showing.
    /// </summary>
    internal bool IsShowingFullScreen => (_videoView?.IsShowing ?? false) || (_interstitialView?.IsShowing ?? false);
    /// <summary>
    /// Last availability reported. It can trail _video.IsLoaded: it stays true from TryUse until
    /// the opened callback runs.
    /// </summary>
    private bool _available;

    internal SimulatedIronSource(SimulatedAdNetworks owner, IronSourceConfig config)
    {
        _owner = owner;
        _config = config;
        // Separate slots, so loading or showing one kind leaves the other untouched; both take
        // delay and fill rate from the same config.
        _video = new SimulatedAdSlot(owner, config, "ironSource rewarded");
        _interstitial = new SimulatedAdSlot(owner, config, "ironSource interstitial");
        AdvertiserId = Guid.NewGuid().ToString();
    }

    public event Action? RewardedVideoAdOpenedEvent;
    public event Action? RewardedVideoAdClosedEvent;
    public event Action<bool>? RewardedVideoAvailabilityChangedEvent;
    public event Action? RewardedVideoAdStartedEvent;
    public event Action? RewardedVideoAdEndedEvent;
    public event Action<IronSourcePlacement>? RewardedVideoAdRewardedEvent;
    public event Action<IronSourceError>? RewardedVideoAdShowFailedEvent;
    public event Action<IronSourcePlacement>? RewardedVideoAdClickedEvent;
    public event Action? InterstitialAdReadyEvent;
    public event Action<IronSourceError>? InterstitialAdLoadFailedEvent;
    public event Action? InterstitialAdShowSucceededEvent;
    public event Action<IronSourceError>? InterstitialAdShowFailedEvent;
    public event Action? InterstitialAdClickedEvent;
    public event Action? InterstitialAdOpenedEvent;
    public event Action? InterstitialAdClosedEvent;

    public string AdvertiserId { get; }

    public string? AppKey { get; private set; }

    public int InitCalls { get; private set; }

    public bool IsPaused { get; private set; }

    public SimulatedAdSlot VideoSlot => _video;

    public RewardedVideoView VideoView => _videoView ??= RewardedVideoView.Create(_owner.GameObject.Host, Name);

    public InterstitialView InterstitialView => _interstitialView ??= Simulated.InterstitialView.Create(_owner.GameObject.Host, Name);

    public void ValidateIntegration() => _owner.Logger.LogInformation("ironSource integration: desktop simulation, all adapters present");

    /// <summary>Starts the SDK, or on a later call looks for a rewarded video again when none is available.</summary>
    public void Init(string appKey, params string[] adUnits)
    {
        InitCalls++;
        AppKey = appKey;
        _owner.Log("ironSource started with " + (adUnits.Length == 0 ? "all ad units" : string.Join(", ", adUnits)));
        // A loaded video is kept. During a load the slot only counts the request, and the earlier
        // answer serves both. The ad unit names affect just the log line above, not what is
        // loaded.
        if (!_video.IsLoaded) LoadVideo();
    }

    public bool IsRewardedVideoAvailable() => _available;

    public void ShowRewardedVideo()
    {
        // The ad is spent here, before the view plays, so a second call right after gets NoAd
        // instead of starting another playback.
        if (!_video.TryUse())
        {
            _owner.Deliver("ironSource show failed", () => RewardedVideoAdShowFailedEvent?.Invoke(NoAd));
            return;
        }
        _owner.Deliver("ironSource opened", () =>
        {
            RewardedVideoAdOpenedEvent?.Invoke();
            // Availability drops between opened and started, so an opened handler still reads true
            // from IsRewardedVideoAvailable and a started handler reads false.
            SetAvailable(false);
            RewardedVideoAdStartedEvent?.Invoke();
        });
        VideoView.Play(
            _config.VideoLength,
            () => _owner.Deliver("ironSource ended", () =>
            {
                RewardedVideoAdEndedEvent?.Invoke();
                RewardedVideoAdRewardedEvent?.Invoke(DefaultPlacement);
            }),
            () => _owner.Deliver("ironSource closed", _config.CloseDelay, () =>
            {
                RewardedVideoAdClosedEvent?.Invoke();
                // Reloading follows the closed handlers: one that calls ShowRewardedVideo at once
                // gets NoAd, unless an Init during the show has refilled the slot.
                LoadVideo();
            }));
    }

    /// <summary>A click on the video's picture (tests and tools).</summary>
    public void ClickVideo() => _owner.Deliver("ironSource clicked", () => RewardedVideoAdClickedEvent?.Invoke(DefaultPlacement));

    public void ClickInterstitial() => _owner.Deliver("ironSource interstitial clicked", () => InterstitialAdClickedEvent?.Invoke());

    /// <summary>
    /// Asking again while loaded raises ready again; asking during a load adds no second event. The
    /// slot's error text is replaced by NoFill.
    /// </summary>
    public void LoadInterstitial() =>
        _interstitial.Load(() => InterstitialAdReadyEvent?.Invoke(), _ => InterstitialAdLoadFailedEvent?.Invoke(NoFill));

    public bool IsInterstitialReady() => _interstitial.IsLoaded;

    public void ShowInterstitial()
    {
        if (!_interstitial.TryUse())
        {
            _owner.Deliver("ironSource interstitial show failed", () => InterstitialAdShowFailedEvent?.Invoke(NoAd));
            return;
        }
        _owner.Deliver("ironSource interstitial opened", () =>
        {
            InterstitialAdOpenedEvent?.Invoke();
            InterstitialAdShowSucceededEvent?.Invoke();
        });
        // Unlike the video, closing applies no CloseDelay and starts no reload; the next
        // interstitial needs its own LoadInterstitial call.
        InterstitialView.Show(() => _owner.Deliver("ironSource interstitial closed", () => InterstitialAdClosedEvent?.Invoke()));
    }

    public void OnApplicationPause(bool paused)
    {
        IsPaused = paused;
        _owner.Log(paused ? "ironSource paused" : "ironSource resumed");
    }

    /// <summary>
    /// After a load without fill nothing is scheduled here; the next attempt comes from Init or
    /// from the close of a video.
    /// </summary>
    private void LoadVideo() => _video.Load(() => SetAvailable(true), _ => SetAvailable(false));

    // Like the SDK, availability is reported when it changes.
    private void SetAvailable(bool available)
    {
        // A first load without fill passes false while the flag is still false, so no event is
        // raised; a later fill raises true once. The flag is stored before the event, so handlers
        // read the new value.
        if (_available == available) return;
        _available = available;
        RewardedVideoAvailabilityChangedEvent?.Invoke(available);
    }
}
