using System.Net;
using System.Net.Sockets;
using Microsoft.Extensions.Logging;
using Zelvo.Server;

namespace Zelvo.Desktop.Server;

/// <summary>The game server in-process on 127.0.0.1 with a free port and its database in the player's data folder.</summary>
internal static class EmbeddedServer
{
    // Per-request lines are Information: in embedded mode only warnings and errors reach the game's console.
    private static readonly KeyValuePair<string, string?>[] QuietLogging =
    [
        new("Logging:LogLevel:Default", "Warning"),
        new("Logging:LogLevel:Microsoft", "Warning"),
        new("Logging:LogLevel:Microsoft.Hosting.Lifetime", "Warning"),
    ];

    /// <summary>A port free on 127.0.0.1 now, for the server to take when it starts; its address is known at once.</summary>
    public static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    /// <summary>
    /// Starts on a worker thread, so that the window opens while the server builds and migrates its database. It
    /// takes <paramref name="port"/>, or any free port when that one was taken meanwhile (see <see cref="ServerGateHandler"/>).
    /// </summary>
    public static Task<ZelvoServer> StartInBackground(string dataFolder, string protocolKey, Task<ILoggerFactory> loggers, int port = 0)
    {
        var settings = new Dictionary<string, string?>(QuietLogging) { ["Protocol:Key"] = protocolKey };
        ZelvoServerOptions On(int p) => new()
        {
            DataFolder = dataFolder,
            Port = p,
            Settings = settings,
            LoggerProvider = new ForwardingLoggerProvider(loggers),
        };
        return Task.Run(async () =>
        {
            ZelvoServer server;
            try
            {
                server = await ZelvoServer.StartAsync(On(port)).ConfigureAwait(false);
            }
            catch (IOException) when (port != 0)
            {
                server = await ZelvoServer.StartAsync(On(0)).ConfigureAwait(false);
            }
            _ = Task.Run(() => WarmUpAsync(server.BaseUrl));
            return server;
        });
    }

    // One throwaway request readies the HTTP stacks on both ends while the loading scene makes its first frames,
    // so the game's first request does not pay for them.
    private static async Task WarmUpAsync(string baseUrl)
    {
        try
        {
            using var client = new HttpClient { Timeout = TimeSpan.FromSeconds(5) };
            // A form the server refuses at once: it runs the request path up to the payload check and touches no data.
            using var form = new FormUrlEncodedContent([new KeyValuePair<string, string>("param", "warm-up")]);
            using var answer = await client.PostAsync(new Uri(new Uri(baseUrl), "/comm/appstart"), form).ConfigureAwait(false);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException)
        {
            // Only a head start was lost.
        }
    }
}
