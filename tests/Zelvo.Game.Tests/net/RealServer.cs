/*
 * Runs a game server inside the test process and removes its data afterwards. The constructor
 * creates the folder and keeps the settings; InitializeAsync starts the server from both, so
 * BaseUrl throws until that has finished. DisposeAsync stops the server and then deletes the
 * folder.
 */
using Microsoft.Extensions.Logging.Abstractions;
using Zelvo.Server;

namespace Zelvo.Game.Tests.Net;

/// <summary>The real game server on 127.0.0.1 with a temporary database and the test key.</summary>
public sealed class RealServer : IAsyncLifetime
{
    private readonly Dictionary<string, string?> _settings;
    private ZelvoServer? _server;

    public RealServer() : this([])
    {
    }

    internal RealServer(Dictionary<string, string?> settings)
    {
        _settings = settings;
        Folder = Directory.CreateTempSubdirectory("zelvo-game-server-").FullName;
    }

    public string Folder { get; }

    /// <summary>The server's clock: the wall clock, moved ahead when a test says so.</summary>
    public ShiftedClock Clock { get; } = new();

    public string BaseUrl => _server?.BaseUrl ?? throw new InvalidOperationException("Not started.");

    public async Task InitializeAsync()
    {
        // Works on a copy, so the caller's dictionary stays unchanged. The key is set after the
        // copy and therefore replaces a Protocol:Key the caller passed.
        var settings = new Dictionary<string, string?>(_settings) { ["Protocol:Key"] = NetFixture.Key };
        _server = await ZelvoServer.StartAsync(new ZelvoServerOptions { DataFolder = Folder, Settings = settings, LoggerProvider = NullLoggerProvider.Instance, TimeProvider = Clock });
    }

    public async Task DisposeAsync()
    {
        // The server must let go of its files before the folder can be deleted; an IOException
        // from the delete does not fail the test.
        if (_server is not null) await _server.DisposeAsync();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
