using Zelvo.Server.Economy;
using Zelvo.Server.Facebook;
using Zelvo.Server.Hosting;

namespace Zelvo.Server.Requests;

/// <summary>What every handler may use: the economy, the clock, the server's settings and the Facebook token check.</summary>
public sealed class GameServices(EconomyRules economy, GameClock clock, ServerSettings settings, IFacebookVerifier facebook)
{
    public IFacebookVerifier Facebook { get; } = facebook;
    public EconomyRules Economy { get; } = economy;
    public GameClock Clock { get; } = clock;
    public ServerSettings Settings { get; } = settings;
}
