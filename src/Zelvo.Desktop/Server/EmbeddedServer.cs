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

    /// <summary>Starts on a worker thread, so that the window opens while the server builds and migrates its database.</summary>
    public static Task<ZelvoServer> StartInBackground(string dataFolder, string protocolKey, Task<ILoggerFactory> loggers)
    {
        var settings = new Dictionary<string, string?>(QuietLogging) { ["Protocol:Key"] = protocolKey };
        var options = new ZelvoServerOptions
        {
            DataFolder = dataFolder,
            Port = 0,
            Settings = settings,
            LoggerProvider = new ForwardingLoggerProvider(loggers),
        };
        return Task.Run(async () =>
        {
            var server = await ZelvoServer.StartAsync(options).ConfigureAwait(false);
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
