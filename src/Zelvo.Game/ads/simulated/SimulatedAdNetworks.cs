using Microsoft.Extensions.Logging;
using Zelvo.Game.App;

namespace Zelvo.Game.Ads.Simulated;

/// <summary>
/// The desktop's three ad SDKs. Their callbacks arrive like a phone SDK's: on a later frame, delivered through this
/// object, which outlives scene loads so that an ad on screen during a load still reports its end.
/// </summary>
public sealed class SimulatedAdNetworks : MonoSingleton<SimulatedAdNetworks>
{
    private Random _random = new();

    public AdsConfig Config { get; private set; } = new();

    public SimulatedAdMob AdMob { get; private set; } = null!;

    public SimulatedAudienceNetwork AudienceNetwork { get; private set; } = null!;

    public SimulatedIronSource IronSource { get; private set; } = null!;

    /// <summary>A rewarded video or an interstitial covers the game window.</summary>
    public bool IsFullScreenAdShowing => AdMob.IsShowingFullScreen || AudienceNetwork.IsShowingFullScreen || IronSource.IsShowingFullScreen;

    internal ILogger Logger { get; private set; } = null!;

    internal double Now => GameObject.Host.Clock.Time;

    /// <summary>Replaces the networks with ones of this configuration; do it before the adapters start.</summary>
    public void Configure(AdsConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        Config = config;
        _random = config.Seed is { } seed ? new Random(seed) : new Random();
        AdMob = new SimulatedAdMob(this, config.AdMob);
        AudienceNetwork = new SimulatedAudienceNetwork(this, config.AudienceNetwork);
        IronSource = new SimulatedIronSource(this, config.IronSource);
    }

    protected override void Awake()
    {
        base.Awake();
        GameObject.DontDestroyOnLoad();
        Logger = GameObject.Host.LoggerFactory.CreateLogger("Ads");
        Configure(Config);
    }

    internal void Log(string message)
    {
        if (Logger.IsEnabled(LogLevel.Information)) Logger.Log(LogLevel.Information, "{Message}", message);
    }

    internal bool Fills(double rate) => rate >= 1 || (rate > 0 && _random.NextDouble() < rate);

    /// <summary>Delivers an SDK event after <paramref name="delay"/> seconds, never before the next frame.</summary>
    internal void Deliver(string what, float delay, Action action) => Invoke(what, MathF.Max(0, delay), action);

    internal void Deliver(string what, Action action) => Deliver(what, 0, action);
}
