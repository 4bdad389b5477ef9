using Zelvo.Server.Economy;
using Zelvo.Server.Facebook;
using Zelvo.Server.Hosting;
using Zelvo.Server.Limits;

namespace Zelvo.Server.Requests;

/// <summary>What every handler may use: the economy, the clock, the server's settings, the Facebook token check and the per-player limits.</summary>
public sealed class GameServices(EconomyRules economy, GameClock clock, ServerSettings settings, IFacebookVerifier facebook, RateLimits limits)
{
    public IFacebookVerifier Facebook { get; } = facebook;
    public EconomyRules Economy { get; } = economy;
    public GameClock Clock { get; } = clock;
    public ServerSettings Settings { get; } = settings;
    public RateLimits Limits { get; } = limits;
}
