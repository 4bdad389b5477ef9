namespace Zelvo.Game.Ads.Simulated;

/// <summary>
/// One ad of a network: a load answers after the network's delay with its fill rate, and a shown ad is used up.
/// Loads asked for while one is under way share its answer.
/// </summary>
public sealed class SimulatedAdSlot
{
    private readonly SimulatedAdNetworks _owner;
    private readonly AdNetworkConfig _config;
    private readonly string _name;
    private readonly List<double> _requestTimes = [];
    private int _generation;

    internal SimulatedAdSlot(SimulatedAdNetworks owner, AdNetworkConfig config, string name)
    {
        _owner = owner;
        _config = config;
        _name = name;
    }

    public bool IsLoaded { get; private set; }

    public bool IsLoading { get; private set; }

    public int LoadRequests => _requestTimes.Count;

    /// <summary>Game time of every load request.</summary>
    public IReadOnlyList<double> RequestTimes => _requestTimes;

    internal void Load(Action onLoaded, Action<string> onFailed)
    {
        _requestTimes.Add(_owner.Now);
        if (IsLoading) return;
        if (IsLoaded)
        {
            _owner.Deliver(_name + " loaded", onLoaded);
            return;
        }
        IsLoading = true;
        var generation = _generation;
        _owner.Deliver(_name + " load", _config.LoadDelay, () =>
        {
            if (generation != _generation) return;
            IsLoading = false;
            if (_owner.Fills(_config.FillRate))
            {
                IsLoaded = true;
                onLoaded();
            }
            else
            {
                onFailed("No fill");
            }
        });
    }

    /// <summary>Takes the loaded ad for showing; false when there is none.</summary>
    internal bool TryUse()
    {
        if (!IsLoaded) return false;
        IsLoaded = false;
        return true;
    }

    /// <summary>Forgets the ad and drops the answer of a load under way (a destroyed ad object).</summary>
    internal void Release()
    {
        _generation++;
        IsLoaded = false;
        IsLoading = false;
    }
}
