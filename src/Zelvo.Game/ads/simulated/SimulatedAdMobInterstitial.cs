/*
 * Wraps one ad slot and borrows a full-screen view through a delegate, which it calls once a show
 * has taken a loaded ad. Opening and closing are reported through the owner's Deliver, so handlers
 * run on a later frame. A show empties the slot, so another show needs another load.
 */
using Microsoft.Extensions.Logging;

namespace Zelvo.Game.Ads.Simulated;

/// <summary>One AdMob interstitial object: loads once, shows once.</summary>
public sealed class SimulatedAdMobInterstitial
{
    private readonly SimulatedAdNetworks _owner;
    private readonly SimulatedAdSlot _slot;
    private readonly Func<InterstitialView> _view;
    private bool _destroyed;

    internal SimulatedAdMobInterstitial(SimulatedAdNetworks owner, AdMobConfig config, string unitId, Func<InterstitialView> view)
    {
        _owner = owner;
        _view = view;
        UnitId = unitId;
        _slot = new SimulatedAdSlot(owner, config, "AdMob interstitial");
    }

    public event Action? OnAdLoaded;

    public event Action<string>? OnAdFailedToLoad;

    public event Action? OnAdOpening;

    public event Action? OnAdClosed;

    public string UnitId { get; }

    public bool IsLoaded() => !_destroyed && _slot.IsLoaded;

    public void LoadAd()
    {
        if (_destroyed) return;
        _slot.Load(() => OnAdLoaded?.Invoke(), error => OnAdFailedToLoad?.Invoke(error));
    }

    public void Show()
    {
        if (_destroyed || !_slot.TryUse())
        {
            // A refused show logs and raises no event, so a caller waiting for OnAdClosed must
            // check IsLoaded first.
            _owner.Logger.LogWarning("AdMob interstitial shown before it loaded");
            return;
        }
        _owner.Deliver("AdMob interstitial opening", () => OnAdOpening?.Invoke());
        _view().Show(() => _owner.Deliver("AdMob interstitial closed", () => OnAdClosed?.Invoke()));
    }

    public void Destroy()
    {
        _destroyed = true;
        // Drops the ad and any pending answer; the borrowed view is left alone.
        _slot.Release();
    }
}
