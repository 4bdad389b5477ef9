using System.Text.Json;
using Zelvo.Server.Economy;

namespace Zelvo.Server.Tests.Support;

/// <summary>
/// The real server on 127.0.0.1 with a free port, a temporary database (a SQLite file, or a database of its own in
/// the run's PostgreSQL cluster), a manual clock and a test economy.
/// </summary>
public class TestServer : IAsyncLifetime
{
    public const string Key = "Zelvo-Test-Key16";
    private static readonly JsonSerializerOptions CamelCase = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };
    private readonly Dictionary<string, string?> extraSettings;
    private readonly Action<EconomyRules>? tuneEconomy;
    private ZelvoServer? server;

    public TestServer() : this(new Dictionary<string, string?>())
    {
    }

    internal TestServer(Dictionary<string, string?> settings, Action<EconomyRules>? tuneEconomy = null, StoreKind store = StoreKind.Sqlite)
    {
        extraSettings = settings;
        this.tuneEconomy = tuneEconomy;
        Store = store;
        Folder = Directory.CreateTempSubdirectory("zelvo-server-test-").FullName;
    }

    /// <summary>Monday noon UTC, far from a day change.</summary>
    public ManualClock Clock { get; } = new(new DateTimeOffset(2030, 1, 7, 12, 0, 0, TimeSpan.Zero));

    public string Folder { get; }

    public StoreKind Store { get; }

    public string DatabaseFile => Path.Combine(Folder, "zelvo.db");

    public ZelvoServer Server => server ?? throw new InvalidOperationException("Not started.");

    /// <summary>Every setting the server started with: another instance started with them shares its database.</summary>
    public IReadOnlyDictionary<string, string?> Settings { get; private set; } = new Dictionary<string, string?>();

    public GameClient Client { get; private set; } = null!;

    /// <summary>The server's warnings and errors.</summary>
    public LineLogger Log { get; } = new();

    /// <summary>The shipped economy with a starting gold-bar balance, so withdrawals can be tried at once.</summary>
    public static EconomyRules TestEconomy()
    {
        var economy = EconomyLoader.Load(null);
        economy.Start.Bullion = 3000;
        return economy;
    }

    public async Task InitializeAsync()
    {
        var economy = TestEconomy();
        tuneEconomy?.Invoke(economy);
        var economyFile = Path.Combine(Folder, "economy.json");
        await File.WriteAllTextAsync(economyFile, JsonSerializer.Serialize(economy, CamelCase));

        var settings = new Dictionary<string, string?>(extraSettings)
        {
            ["Protocol:Key"] = Key,
            ["Economy:File"] = economyFile,
            ["Storage:Provider"] = Store == StoreKind.Postgres ? "postgres" : "sqlite",
            ["Storage:Database"] = DatabaseFile,
        };
        if (Store == StoreKind.Postgres)
        {
            settings["Storage:ConnectionString"] = await (await PostgresCluster.SharedAsync()).CreateDatabaseAsync();
        }

        Settings = settings;
        server = await ZelvoServer.StartAsync(new ZelvoServerOptions
        {
            DataFolder = Folder,
            Settings = settings,
            TimeProvider = Clock,
            LoggerProvider = Log,
        });
        Client = new GameClient(server.BaseUrl, Key);
    }

    /// <summary>Another server instance on the same database, clock and economy; the caller disposes it.</summary>
    public Task<ZelvoServer> StartAnotherInstanceAsync() => ZelvoServer.StartAsync(new ZelvoServerOptions
    {
        DataFolder = Folder,
        Settings = new Dictionary<string, string?>(Settings),
        TimeProvider = Clock,
        LoggerProvider = Microsoft.Extensions.Logging.Abstractions.NullLoggerProvider.Instance,
    });

    public virtual async Task DisposeAsync()
    {
        Client?.Dispose();
        if (server is not null)
        {
            await server.DisposeAsync();
        }

        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
            // A temp folder left behind is harmless.
        }
    }
}
