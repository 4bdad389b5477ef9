using Zelvo.Engine.Core;

namespace Zelvo.Game.Ads.Simulated;

/// <summary>
/// An Audience Network rewarded video for one placement, reusable for load after load. A show raises complete when the
/// video reaches its end and did-close when the player closes it; a show without a loaded ad raises did-fail. Events
/// reach the registered object only while it lives.
/// </summary>
public sealed class SimulatedAudienceRewardedVideo
{
    private readonly SimulatedAdNetworks _owner;
    private readonly AudienceNetworkConfig _config;
    private readonly SimulatedAudienceNetwork _network;
    private readonly SimulatedAdSlot _slot;
    private GameObject? _handler;

    internal SimulatedAudienceRewardedVideo(SimulatedAdNetworks owner, AudienceNetworkConfig config, string placementId, SimulatedAudienceNetwork network)
    {
        _owner = owner;
        _config = config;
        _network = network;
        PlacementId = placementId;
        _slot = new SimulatedAdSlot(owner, config, "Audience Network rewarded");
    }

    public event Action? RewardedVideoAdDidLoad;

    public event Action<string>? RewardedVideoAdDidFailWithError;

    public event Action? RewardedVideoAdComplete;

    public event Action? RewardedVideoAdDidClose;

    public event Action? RewardedVideoAdDidFail;

    public string PlacementId { get; }

    public SimulatedAdSlot Slot => _slot;

    public bool IsValid() => _slot.IsLoaded;

    public void Register(GameObject handler) => _handler = handler;

    public void LoadAd() =>
        _slot.Load(() => Raise(RewardedVideoAdDidLoad), error => Raise(RewardedVideoAdDidFailWithError, error));

    public bool Show()
    {
        if (!_slot.TryUse())
        {
            _owner.Deliver("Audience Network show failed", () => Raise(RewardedVideoAdDidFail));
            return false;
        }
        _network.VideoView.Play(
            _config.VideoLength,
            () => _owner.Deliver("Audience Network complete", () => Raise(RewardedVideoAdComplete)),
            () => _owner.Deliver("Audience Network closed", _config.CloseDelay, () => Raise(RewardedVideoAdDidClose)));
        return true;
    }

    private bool HandlerLives => _handler is null || _handler.IsAlive;

    private void Raise(Action? handlers)
    {
        if (HandlerLives) handlers?.Invoke();
    }

    private void Raise(Action<string>? handlers, string error)
    {
        if (HandlerLives) handlers?.Invoke(error);
    }
}
