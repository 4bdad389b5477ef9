using Zelvo.Server.Economy;
using Zelvo.Server.Hosting;

namespace Zelvo.Server.Requests;

/// <summary>What every handler may use: the economy, the clock and the server's settings.</summary>
public sealed class GameServices(EconomyRules economy, GameClock clock, ServerSettings settings)
{
    public EconomyRules Economy { get; } = economy;
    public GameClock Clock { get; } = clock;
    public ServerSettings Settings { get; } = settings;
}
