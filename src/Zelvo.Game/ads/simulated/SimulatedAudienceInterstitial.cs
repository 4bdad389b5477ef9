/*
 * Serves one placement with its own ad slot, while the view belongs to the network object and is
 * shared with other interstitials. Events check the registered object when they are delivered, not
 * when they are queued, so an object destroyed in between hears nothing. Dispose stops further
 * loads and shows, yet the close of an ad already on screen is still reported.
 */
using Zelvo.Engine.Core;

namespace Zelvo.Game.Ads.Simulated;

/// <summary>One Audience Network interstitial: loads once, shows once, released after it closes.</summary>
public sealed class SimulatedAudienceInterstitial
{
    private readonly SimulatedAdNetworks _owner;
    private readonly SimulatedAudienceNetwork _network;
    private readonly SimulatedAdSlot _slot;
    private GameObject? _handler;
    private bool _disposed;

    internal SimulatedAudienceInterstitial(SimulatedAdNetworks owner, AudienceNetworkConfig config, string placementId, SimulatedAudienceNetwork network)
    {
        _owner = owner;
        _network = network;
        PlacementId = placementId;
        _slot = new SimulatedAdSlot(owner, config, "Audience Network interstitial");
    }

    public event Action? InterstitialAdDidLoad;

    public event Action<string>? InterstitialAdDidFailWithError;

    public event Action? InterstitialAdDidClose;

    public string PlacementId { get; }

    public void Register(GameObject handler) => _handler = handler;

    public void LoadAd()
    {
        if (_disposed) return;
        _slot.Load(
            () => { if (Lives) InterstitialAdDidLoad?.Invoke(); },
            error => { if (Lives) InterstitialAdDidFailWithError?.Invoke(error); });
    }

    public bool Show()
    {
        // A refused show returns false and raises no event, so the caller has to act on the
        // result.
        if (_disposed || !_slot.TryUse()) return false;
        _network.InterstitialView.Show(() => _owner.Deliver("Audience Network interstitial closed", () =>
        {
            if (Lives) InterstitialAdDidClose?.Invoke();
        }));
        return true;
    }

    public void Dispose()
    {
        _disposed = true;
        _slot.Release();
    }

    /// <summary>
    /// With nothing registered there is no lifetime to respect, so events go through.
    /// </summary>
    private bool Lives => _handler is null || _handler.IsAlive;
}
