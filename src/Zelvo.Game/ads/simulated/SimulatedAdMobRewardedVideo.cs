/*
 * Joins a load slot to a video window and turns the window's callbacks into SDK-style events.
 * LoadAd fills the slot, Show uses it and plays the view, and the show's events go through the
 * owner's Deliver, so handlers run on a later frame and not inside the call.
 */
using Microsoft.Extensions.Logging;

namespace Zelvo.Game.Ads.Simulated;

/// <summary>AdMob's rewarded video. A show raises opening, started, rewarded at the end of the video, and closed.</summary>
public sealed class SimulatedAdMobRewardedVideo
{
    private readonly SimulatedAdNetworks _owner;
    private readonly AdMobConfig _config;
    private readonly SimulatedAdSlot _slot;
    private RewardedVideoView? _view;

    /// <summary>
    /// Reads the field rather than View, so asking does not build the window.
    /// </summary>
    internal bool IsShowing => _view?.IsShowing ?? false;

    internal SimulatedAdMobRewardedVideo(SimulatedAdNetworks owner, AdMobConfig config)
    {
        _owner = owner;
        _config = config;
        _slot = new SimulatedAdSlot(owner, config, "AdMob rewarded");
    }

    public event Action? OnAdLoaded;

    public event Action<string>? OnAdFailedToLoad;

    public event Action? OnAdOpening;

    public event Action? OnAdStarted;

    /// <summary>The reward's type and amount.</summary>
    public event Action<string, double>? OnAdRewarded;

    public event Action? OnAdClosed;

    public bool IsLoaded => _slot.IsLoaded;

    public SimulatedAdSlot Slot => _slot;

    /// <summary>
    /// Built on first use and kept, so later shows replay the same window.
    /// </summary>
    public RewardedVideoView View => _view ??= RewardedVideoView.Create(_owner.GameObject.Host, SimulatedAdMob.Name);

    public void LoadAd(string unitId) =>
        _slot.Load(() => OnAdLoaded?.Invoke(), error => OnAdFailedToLoad?.Invoke(error));

    public void Show()
    {
        // A show without a loaded ad stops here with a warning and raises no event, so callers
        // should check IsLoaded first.
        if (!_slot.TryUse())
        {
            _owner.Logger.LogWarning("AdMob rewarded video shown before it loaded");
            return;
        }
        _owner.Deliver("AdMob opening", () => OnAdOpening?.Invoke());
        _owner.Deliver("AdMob started", () => OnAdStarted?.Invoke());
        // Completion leads to the reward event and closing to the closed event, so a skip raises
        // closed alone. The closed event also waits the configured CloseDelay after the window
        // closes.
        View.Play(
            _config.VideoLength,
            () => _owner.Deliver("AdMob rewarded", () => OnAdRewarded?.Invoke("coins", 1)),
            () => _owner.Deliver("AdMob closed", _config.CloseDelay, () => OnAdClosed?.Invoke()));
    }
}
