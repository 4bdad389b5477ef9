using Zelvo.Server.Economy;

namespace Zelvo.Server.Tests.Support;

/// <summary>
/// Two server instances on one PostgreSQL database, as behind a load balancer; <see cref="Next"/> hands out their
/// clients in turn. Level starts cost no lightning, so that load can play level after level.
/// </summary>
public sealed class TwoInstances : IAsyncLifetime
{
    private int turn;

    public TestServer First { get; } = new(new Dictionary<string, string?>(), FreePlay, StoreKind.Postgres);

    public ZelvoServer Second { get; private set; } = null!;

    public GameClient SecondClient { get; private set; } = null!;

    public IReadOnlyList<GameClient> Clients => [First.Client, SecondClient];

    /// <summary>The instances' clients by turns, as a round-robin balancer sends requests.</summary>
    public GameClient Next() => Clients[Interlocked.Increment(ref turn) % 2];

    private static void FreePlay(EconomyRules economy) => economy.Lightning.CostPerLevel = 0;

    public async Task InitializeAsync()
    {
        await First.InitializeAsync();
        Second = await First.StartAnotherInstanceAsync();
        SecondClient = new GameClient(Second.BaseUrl, TestServer.Key);
    }

    public async Task DisposeAsync()
    {
        SecondClient?.Dispose();
        if (Second is not null)
        {
            await Second.DisposeAsync();
        }

        await First.DisposeAsync();
    }
}
